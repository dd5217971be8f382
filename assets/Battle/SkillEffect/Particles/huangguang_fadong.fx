# A yellow caster gathers its skill.
like Battle/SkillEffect/Particles/activationPerformance_9999 color=#ffc020
