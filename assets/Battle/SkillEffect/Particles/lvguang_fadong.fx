# A green caster gathers its skill.
like Battle/SkillEffect/Particles/activationPerformance_9999 color=#4ce04a
