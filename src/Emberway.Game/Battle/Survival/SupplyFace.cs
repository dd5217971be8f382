/*
 * Draws one supply into a node tree that the constructor builds once. SetUI looks up the supply's
 * row and overwrites the labels and pictures kept in the fields, so the same face can show one
 * supply after another. SetDes computes the numbers for the description from the supply's effects
 * and their buffs. Those rows are indexed directly, so each ID must exist in its table.
 */
using System.Globalization;
using static Emberway.Game.App.ResourceUtil;

namespace Emberway.Game.Battle;

/// <summary>A supply as both the offer and the list of owned ones show it: icon, colour, name, level and effect.</summary>
public sealed class SupplyFace : Node
{
    public const float RowHeight = 176;

    private readonly Label TitleText;
    private readonly Label LevelText;
    private readonly Image QualityImg;
    private readonly Image IconImg;
    private readonly Label DesText;
    private readonly Image ColorTypeImg;

    public SupplyFace() : base("face") =>
        this.Fill().With(
            new Image("quality").Sized(128).Left(22).As(out QualityImg).With(
                Skin.Slot("icon", 100).As(out IconImg),
                Skin.Slot("colorTypeImg", 46).TopLeft(-8, -8).As(out ColorTypeImg)),
            new Box("titleBg", Skin.Deep, radius: 12).Sized(452, 44).TopLeft(158, 16),
            Skin.Text("titleText", "", TextStyle.Heading, TextAnchor.MiddleLeft).Sized(300, 40).TopLeft(172, 16).As(out TitleText),
            Skin.Text("levelText", "", TextStyle.Number with { Size = 22 }, TextAnchor.MiddleRight)
                .Sized(116, 40).TopRight(34, 16).As(out LevelText),
            Skin.Text("desText", "", TextStyle.Prose with { Size = 25 }, TextAnchor.UpperLeft)
                .Fill(172, 68, 26, 18).As(out DesText));

    public void SetUI(int supplyId, int level)
    {
        var supply = SurvivalDataConfig.SupplyConfigDict[supplyId];
        TitleText.Text = TextManager.instance.GetText(supply.name);
        TitleText.Color = ColorUtil.TextColorByQuality[(ItemQuality)supply.quality];
        LevelText.Text = Captions.Numbered("等级", level);
        GetUISprite(UIPathEnum.ItemQualityBg, supply.quality, picture => QualityImg.Picture = picture);
        GetUISprite(UIPathEnum.SupplyIcon, supply.icon, picture => IconImg.Picture = picture);
        SetDes(supply, level);
        // Colour type 0 has no picture. Hiding the slot keeps the picture of the supply shown
        // before from staying on.
        ColorTypeImg.Active = supply.colorType != 0;
        if (ColorTypeImg.Active)
        {
            GetUISprite(UIPathEnum.HeroColorType, supply.colorType, picture => ColorTypeImg.Picture = picture);
        }
    }

    private void SetDes(SupplyConfig supply, int level)
    {
        // The values run in table order, by effect, buff and parameter, and that order decides
        // which one fills {0}, {1} and so on. Each grows with the level and loses its sign: a
        // parameter of -10 with an addition of -5 gives |-10 - 5 × 2| = 20 at level 3. Every
        // parameter needs an addition at the same index.
        var values =
            from effectId in supply.effectIds
            from buffId in SkillEffectDataConfig.SkillEffectConfigDict[effectId].buffs
            let buff = BuffDataConfig.BuffConfigDict[buffId]
            from param in buff.buffParams.Index()
            select MathF.Abs(param.Item + buff.buffValueAdds[param.Index] * (level - 1)).ToText();
        // A wording that asks for more values than there are throws here; the error is logged and
        // the label keeps its former text. Surplus values are ignored by string.Format. The query
        // above also runs only here, at ToArray, but a missing row is not caught.
        try
        {
            var wording = TextManager.instance.GetText(supply.des);
            DesText.Text = string.Format(CultureInfo.InvariantCulture, wording, values.ToArray<object>());
        }
        catch (FormatException error)
        {
            Log.Error($"The description of supply {supply.id} does not fit its values: {error.Message}");
        }
    }
}
