# A yellow hero's rage is full.
like Battle/Particles/rage-flash color=#ffc020
