# A blue hero's rage is full.
like Battle/Particles/rage-flash color=#3c9cff
