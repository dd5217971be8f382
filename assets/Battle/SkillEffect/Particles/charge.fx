# A caster winds up.
like Battle/Particles/Charge
