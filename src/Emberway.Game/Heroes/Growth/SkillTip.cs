/*
 * Draws the plate that explains one skill. The constructor lays out a panel for the present level
 * and one for the next, and Show refills both for a skill and hero level, then turns the plate on.
 * Hiding it again is left to the owner.
 */
namespace Emberway.Game.Heroes;

/// <summary>What a skill does at a hero's level, and what its next level will do.</summary>
internal sealed class SkillTip : TipPlate
{
    private readonly Label nameText, skillUnlockText, skillDesText, _nextUnlockText, _nextDesText;
    private readonly Node nextLvPanel;

    public SkillTip(float width) : base("skillDesTip", width, Column(gap: 16))
    {
        var room = width - 64;
        Content.With(
            Column(gap: 6,
                Heading("", room, out nameText, out skillUnlockText),
                Description(room).As(out skillDesText)).Named("infoPanel"),
            Column(gap: 6,
                new Image("line", "UI/Skin/divider").Sized(room, 10),
                Heading("下一级", room, out _, out _nextUnlockText),
                Description(room).As(out _nextDesText)).Named("nextLvPanel").As(out nextLvPanel));
    }

    public void Show(int skillId, int heroLevel)
    {
        var skill = SkillDataConfig.SkillConfigDict[skillId];
        var level = RoleUtils.GetSkillLv(skillId, heroLevel);
        // Each condition is the hero level that opens one skill level. With conditions 1, 20 and
        // 40, skill level 1 reads index 1 and announces 20, while level 3 equals the count and
        // must not be used as an index.
        var isFull = level == skill.skillLevelUpConditions.Count();
        var unlock = isFull ? $"({Words.Of("技能已满级")})" : $"({Captions.Numbered("等级解锁", skill.skillLevelUpConditions[level])})";

        nameText.Text = level > 0 ? Captions.Aside(Words.Of(skill.name), Captions.Level(level)) : Words.Of(skill.name);
        // A locked skill has level 0 and is described as it will be at level 1.
        skillDesText.Text = SkillDataConfig.GetFormatSkillDes(skillId, Math.Max(1, level));
        nextLvPanel.Active = level > 0 && !isFull;
        // The unlock text goes to the top heading when the skill is locked or full, and otherwise
        // to the next-level panel.
        skillUnlockText.ShowOrHide(nextLvPanel.Active ? null : unlock);
        if (nextLvPanel.Active)
        {
            (_nextUnlockText.Text, _nextDesText.Text) = (unlock, SkillDataConfig.GetFormatSkillDes(skillId, level + 1));
        }

        Active = true;
        RebuildLayout();
    }

    private static Node Heading(string source, float width, out Label name, out Label unlock) =>
        Group("heading",
            Skin.Text("nameText", source, TextStyle.Number, TextAnchor.MiddleLeft).Sized(width * 0.58f, 38).Left()
                .As(out name),
            Skin.Text("skillUnlockText", "", TextStyle.Label, TextAnchor.MiddleRight).Sized(width * 0.42f, 38).Right()
                .As(out unlock))
        .Sized(width, 38);

    private static Label Description(float width) =>
        Skin.Text("skillDesText", "", TextStyle.Prose, TextAnchor.UpperLeft).Sized(width, 0);
}
