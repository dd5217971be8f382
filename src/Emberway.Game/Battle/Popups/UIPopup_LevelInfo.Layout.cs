/*
 * Lays out the level preview: a sheet with the enemies over a strip of scenery, the rewards below
 * them, and two tips that start hidden. Build stores the nodes that change in fields, which the
 * popup's other methods fill when the page fills or a card is tapped. The sheet's own title serves
 * as the level caption, so it is built empty. The tips are added last and so lie over the strips
 * they explain.
 */
namespace Emberway.Game.Battle;

partial class UIPopup_LevelInfo
{
    private const float InnerWidth = 630;
    /// <summary>
    /// Holds the skill panel, which ends at 68 + 172 = 240, with 20 to spare.
    /// </summary>
    private const float SkillTipHeight = 260;
    /// <summary>
    /// Enough for the name alone, which ends at 20 + 40 = 60.
    /// </summary>
    private const float NameTipHeight = 84;

    private Label level = null!;
    private Image scenery = null!;
    private CardStrip enemyScroll = null!;
    private CardStrip rewardsScroll = null!;
    private Node enemyTip = null!;
    private Label enemyNameText = null!;
    private Node skillPanel = null!;
    private Label skillNameText = null!;
    private Label skillDesText = null!;
    private Node rewardTip = null!;
    private Label rewardNameText = null!;
    private Label rewardDesText = null!;

    protected override Node Build() =>
        Skin.Sheet("", 700, 790, CloseBtnClick,
            Skin.Section("敌人", InnerWidth).Top(6),
            Skin.Well("stage").Sized(InnerWidth, 272).Top(54).With(
                Group("window", new Image("scenery").Sized(618, 1100).Top(-130).As(out scenery)).Fill(6).Clipped(),
                new CardStrip("enemyScroll", InnerWidth - 12, 250).As(out enemyScroll)),
            Skin.Section("奖励", InnerWidth).Top(344),
            Skin.Well("rewards").Sized(InnerWidth, 150).Top(392).With(
                new CardStrip("rewardsScroll", InnerWidth - 12, 130).As(out rewardsScroll)),
            Skin.Button("continueBtn", "继续", ContinueBtnClick, width: 340, height: 100).Bottom(26),
            EnemyTip(),
            RewardTip())
        .Set(frame => level = frame.Title);

    /// <summary>
    /// The pivot on the top edge keeps the tip's top in place when ShowEnemyTip switches its height
    /// between SkillTipHeight and NameTipHeight.
    /// </summary>
    private Node EnemyTip() =>
        Skin.Card("enemyTip").Sized(500, SkillTipHeight).Pivoted(0.5f, 1).At(0, 50).Hidden().As(out enemyTip).With(
            Skin.Text("nameText", style: TextStyle.Heading).Sized(450, 40).Top(20).As(out enemyNameText),
            Skin.Well("skillPanel").Sized(460, 172).Top(68).As(out skillPanel).With(
                Skin.Text("skillNameText", "", TextStyle.Number with { Size = 24 }, TextAnchor.MiddleLeft)
                    .Sized(424, 34).Top(10).As(out skillNameText),
                Skin.Text("skillDesText", "", TextStyle.Prose with { Size = 26 }, TextAnchor.UpperLeft)
                    .Fill(18, 48, 18, 10).As(out skillDesText)));

    private Node RewardTip() =>
        Skin.Card("rewardTip").Sized(420, 190).Top(212).Hidden().As(out rewardTip).With(
            Skin.Text("nameText", style: TextStyle.Heading).Sized(370, 40).Top(18).As(out rewardNameText),
            Skin.Well("desPanel").Fill(20, 64, 20, 20).With(
                Skin.Text("desText", style: TextStyle.Prose).Fill(16, 8, 16, 8).As(out rewardDesText)));
}
