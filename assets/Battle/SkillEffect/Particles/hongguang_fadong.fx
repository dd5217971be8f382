# A red caster gathers its skill.
like Battle/SkillEffect/Particles/activationPerformance_9999 color=#ff4a30
