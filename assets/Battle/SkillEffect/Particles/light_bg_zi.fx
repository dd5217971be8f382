# A purple hero's rage is full.
like Battle/Particles/rage-flash color=#b858ff
