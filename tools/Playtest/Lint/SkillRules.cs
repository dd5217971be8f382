/*
 * Checks skills and talents by the same rules, then the effects that they refer to. A skill's
 * description is held against its buffs, reached through its effects, so that each placeholder has
 * a value. Effects are checked on their own for ranges, buffs, sounds, visuals and timings.
 */
namespace Emberway.Playtest.Lint;

internal sealed class SkillRules(Content content) : RuleSet(content)
{
    private static readonly string[] Visuals = ["effectStartName", "effectRunningName", "effectEndName"];
    private static readonly string[] Times = ["effectStartDuration", "effectRunningDelay", "effectEndDelay"];

    public override void Check()
    {
        foreach (var skill in Content.Skills.Concat(Content.Talents))
        {
            CheckSkill(skill);
        }

        foreach (var effect in Content.Effects)
        {
            CheckEffect(effect);
        }
    }

    private void CheckSkill(Row skill)
    {
        ExpectTexts(skill, "name", "des");
        skill.ReferAll("effectIds", Content.Effects);
        var levels = skill.Ints("skillLevelUpConditions");
        // Compares the levels with their sorted, distinct copy, so [1, 5, 9] passes while [5, 1]
        // and [1, 5, 5] fail.
        skill.Expect(
            levels.Length > 0 && levels.SequenceEqual(levels.Distinct().Order()),
            "skillLevelUpConditions",
            "must hold ascending levels");

        // Counts the parameters of the direct buffs and of those they carry, leaving out the
        // carriers' own. Buffs with 2 and 1 parameters give 3 values, so {2} is allowed and {3} is
        // reported.
        var values = BuffsOf(skill)
            .SelectMany(buff => BuffKinds.Carried(buff, Content.Buffs).Prepend(buff))
            .Where(buff => !BuffKinds.Carries(buff.Int("buffType")))
            .Sum(buff => buff.Numbers("buffParams").Length);
        ExpectValuesFor(skill, "des", values);
    }

    private void CheckEffect(Row effect)
    {
        effect.ExpectRange("camp", 0, 2);
        effect.ExpectRange("effectRange", 0, 4);
        effect.ExpectRange("effectStartCount", 1);
        effect.ExpectRange("effectStartType", 0, 2);
        // Type 0 is allowed only when the running effect has no visual.
        effect.ExpectRange("effectRunningType", effect.Text("effectRunningName") == None ? 0 : 1, 4);
        effect.ExpectRange("effectEndType", 0, 3);
        effect.ReferAll("buffs", Content.Buffs);
        ExpectAssetOrNone(effect, "sound", "Battle/Audios/SkillVoices/");
        foreach (var field in Visuals)
        {
            ExpectVisualOrNone(effect, field);
        }

        foreach (var field in Times)
        {
            effect.Expect(
                effect.Int(field) is 0 or (>= 10 and <= 5000), field, "must be 0, or 10 to 5000 milliseconds");
        }
    }
}
