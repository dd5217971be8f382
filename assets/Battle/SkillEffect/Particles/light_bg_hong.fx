# A red hero's rage is full.
like Battle/Particles/rage-flash color=#ff4a30
