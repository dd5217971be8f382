# A purple caster gathers its skill.
like Battle/SkillEffect/Particles/activationPerformance_9999 color=#b858ff
