# A green hero's rage is full.
like Battle/Particles/rage-flash color=#4ce04a
