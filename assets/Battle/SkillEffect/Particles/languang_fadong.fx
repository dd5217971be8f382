# A blue caster gathers its skill.
like Battle/SkillEffect/Particles/activationPerformance_9999 color=#3c9cff
