/*
 * Lists the owned heroes, whole or by colour, next to the gallery tab. UpdateItemData rebuilds
 * _itemData from Holdings and ToggleOn picks a colour out of it; both end in ShowList, which keeps
 * what is on screen in _curItemData. The grid and the popups receive CallBackUpdate, which draws
 * that same selection again after a change.
 */
namespace Emberway.Game.Heroes;

/// <summary>The hero page: the owned heroes, filtered by colour, and the gallery of all there are.</summary>
public sealed partial class UIChildHeroDetail : IUIChild
{
    private const int ListTab = 0;
    private const int AllColors = 0;

    private readonly UIChildPictorial pictorial = new();
    private List<HeroItemData> _itemData = [];
    private List<HeroItemData> _curItemData = [];
    /// <summary>
    /// True from the first fill of the list until OnHide. Outside that span ToggleOn ignores the
    /// filters.
    /// </summary>
    private bool _isDataUpdate;

    public void Init()
    {
        heroDetailTabView.Init(OnTabShow);
        foreach (var (i, toggle) in heroColorToggles.Members.Index())
        {
            toggle.SwitchedOn += () => ToggleOn(i);
        }

        pictorial.Init();
    }

    public void OnFill()
    {
        // On the list tab the data is rebuilt directly; from the gallery, selecting the list tab
        // gets there through OnTabShow.
        if (heroDetailTabView.index == ListTab)
        {
            UpdateItemData();
        }
        else
        {
            heroDetailTabView.SelectTab(ListTab);
        }

        gridView.JumpTo(0, Alignment.Upper);
    }

    public void OnShow() { }

    public void OnUpdate(float dt)
    {
        var dots = RedPointManager.GetInstance();
        redPoint_extractHeroPiece.Active = dots.IsShowRed(RedPointManager.RedPointState.ExtractHeroPiece);
        redPoint_oneKeyEvolution.Active = dots.IsShowRed(RedPointManager.RedPointState.OneKeyEvolution);
        redPoint_resetLevel.Active = dots.IsShowRed(RedPointManager.RedPointState.ResetHero);
    }

    public void OnHide()
    {
        _isDataUpdate = false;
        // Looked up first, so that the heroes are saved only when there is a mark to clear.
        if (Holdings.Heroes.Exists(hero => hero.isNew))
        {
            Holdings.Heroes.ForEach(hero => hero.isNew = false);
            Holdings.SaveHeroes();
        }
    }

    /// <summary>A hero has changed. A filtered list keeps its order until the next filter.</summary>
    public void CallBackUpdate()
    {
        // Without a filter _curItemData is this very list, so the new order shows at once. FindAll
        // made a filtered one separately.
        _itemData.Sort(HeroItemDataUtil.SortListInHeroDetail);
        ShowList(_curItemData);
    }

    private void OnTabShow(int preIdx, int idx)
    {
        if (idx == ListTab)
        {
            UpdateItemData();
            return;
        }

        // Leaving for the gallery counts as hiding the list, so the marks on new heroes are
        // cleared here too.
        if (preIdx == ListTab)
        {
            OnHide();
        }

        pictorial.OnShow();
    }

    private void UpdateItemData()
    {
        // Set silently, since ToggleOn would otherwise draw the old _itemData just before it is
        // replaced.
        heroColorToggles.Members[AllColors].SetWithoutNotify(true);
        _curItemData = _itemData = [.. Holdings.Heroes.Select((hero, index) => new HeroItemData(hero.id, index))];
        _isDataUpdate = true;
        CallBackUpdate();
    }

    private void ToggleOn(int idx)
    {
        if (_isDataUpdate)
        {
            ShowList(idx == AllColors
                ? _itemData : _itemData.FindAll(item => HeroDataConfig.HeroConfigDict[item.SaveId].color == idx));
        }
    }

    private void ShowList(List<HeroItemData> items)
    {
        // The full and the filtered list share their items, so places are rewritten on each
        // showing: a hero at 7 among all may be at 2 within its colour.
        foreach (var (place, item) in items.Index())
        {
            item.Index = place;
        }

        _curItemData = items;
        _emptyNote.Active = items.Count == 0;
        gridView.SetContext(this, items, CallBackUpdate);
        gridView.UpdateContents(items);
    }

    private void OpenExtraction()
    {
        if (!Holdings.Heroes.Exists(HeroGrowth.CanExtract))
        {
            UITip_Normal.Show(Words.Of("没有需要提取的角色碎片"));
        }

        Open(UIConst.UIPopup_Extract);
    }

    private void OpenEvolution()
    {
        if (!Holdings.Heroes.Exists(HeroGrowth.CanEvolve))
        {
            UITip_Normal.Show(Words.Of("没有可进化的英雄"));
        }

        Open(UIConst.UIPopup_HeroUpStarOneKey);
    }

    private void Open(string popup) =>
        UIManager.GetInstance().ShowUI(popup, new UIContext { UICallback = CallBackUpdate });
}
