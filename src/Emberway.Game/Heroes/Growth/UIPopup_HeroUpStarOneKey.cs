/*
 * Raises the star of several heroes at once. Each time the page fills, OnPageFill rebuilds
 * _itemDataList from the held heroes that pass HeroGrowth.CanEvolve, and feeds it to the scroll
 * view, the count and the empty note. The button then works from that same list, so it acts on the
 * rows that were shown.
 */
namespace Emberway.Game.Heroes;

/// <summary>Every hero who has the pieces for another star, and one button to evolve them all.</summary>
public sealed class UIPopup_HeroUpStarOneKey : UIPopupBase
{
    private HeroUpStarScrollView scrollView = null!;
    private Label heroCountText = null!;
    private Node _emptyNote = null!;
    private List<HeroUpStarItemData> _itemDataList = [];

    public void BtnUpStarCallback()
    {
        _itemDataList.ForEach(item => BattleSaveData.instance.UpHeroStar(item.HeroId));
        HideUI();
        // With an empty list the press just closes the popup: no star has changed, so neither the
        // opener's callback nor the red point needs to run.
        if (_itemDataList.Count > 0)
        {
            GetUIData()?.UICallback?.Invoke();
            RedPointManager.GetInstance().UpdateResult(RedPointManager.RedPointState.OneKeyEvolution);
        }
    }

    /// <summary>Every listed hero evolves, so a row has nothing to tell.</summary>
    public static void UICallBack() { }

    protected override Node Build() =>
        Skin.Sheet("一键进化", 700, 960, HideUI,
            Skin.Well().Fill(4, 10, 4, 164),
            new HeroUpStarScrollView("scrollView").Fill(4, 16, 4, 170).As(out scrollView),
            HeroSkin.EmptyNote("medal", "没有可进化的英雄").At(0, 70).As(out _emptyNote),
            Skin.Text("heroCountText").Sized(600, 40).Bottom(112).As(out heroCountText),
            Skin.Button("confirmBtn", "一键进化", BtnUpStarCallback, width: 320).Bottom(14));

    protected override void OnPageInit()
    {
        base.OnPageInit();
        scrollView.SetUICallBack(UICallBack);
    }

    protected override void OnPageFill()
    {
        _itemDataList = [.. Holdings.Heroes.Where(HeroGrowth.CanEvolve).Select(hero => new HeroUpStarItemData(hero.id))];
        scrollView.UpdateData(_itemDataList);
        // Comes after UpdateData so that the jump is made on the new rows.
        scrollView.JumpTo(0, Alignment.Upper);
        _emptyNote.Active = _itemDataList.Count == 0;
        heroCountText.Text = Captions.PlainCaptioned("进化英雄数", _itemDataList.Count);
    }
}
