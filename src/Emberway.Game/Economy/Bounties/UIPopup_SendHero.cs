/*
 * Lets the player pick heroes for one mission and sends them off. OnPageStartShow finds the
 * mission by the id in the context and puts a fresh Dispatch into the grid's context, where the
 * cells and the popup both read it. Taps and the fill button change only the picks in that
 * Dispatch, after which ShowPicks redraws slots, grid and send button. The save data is touched
 * only when OnClickSendBtn has checked the mission again.
 */
namespace Emberway.Game.Economy;

/// <summary>Picks the heroes for the mission that the context's <c>IntValue</c> names, and sends them off.</summary>
public sealed partial class UIPopup_SendHero : UIPopupBase
{
    private const float SlideSeconds = 0.2f;

    private int _taskUniqueId;

    private Dispatch Dispatch => gridView.Context.Dispatch;

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        _taskUniqueId = RequireUIData<UIContext>().IntValue;
        if (Missions.Find(_taskUniqueId) is not { } mission)
        {
            HideUI();
            return;
        }

        // Has to come before SetScrollView and ShowPicks, which both draw from it. A new one also
        // drops the picks made for an earlier mission.
        gridView.Context.Dispatch = new Dispatch(mission.heroList);
        taskName.Text = Words.Of(mission.Row.name);
        awardGroup.Show(mission.Row.rewards);
        SetScrollView();
        ShowPicks();
        heroView.Active = false;
    }

    private void SetScrollView()
    {
        // The tab is set silently and OnToggleOn called directly, so the grid is filled once, even
        // if this tab was already on.
        colorToggles.Members[0].SetWithoutNotify(true);
        OnToggleOn(ColorType.Default);
    }

    private void OnToggleOn(ColorType color)
    {
        gridView.UpdateContents(Dispatch.Candidates()
            .Where(hero => color == ColorType.Default || HeroDataConfig.GetHeroColor(hero.id) == color)
            .Select(hero => new HeroSendItemData(hero.id, isInGridView: true)));
        gridView.JumpTo(0, Alignment.Upper);
    }

    private void ShowPicks()
    {
        SetSendListGroup();
        gridView.Refresh();
        SetSendBtnState();
    }

    private void SetSendListGroup() =>
        sendListGroup.ShowEach(Dispatch.Slots.Index(), () => new SendSlot(OnClickItem),
            (slot, entry) => slot.Show(entry.Index, entry.Item, Dispatch.HeroIn(entry.Index)));

    private void SetSendBtnState()
    {
        sendBtn.Enabled = Dispatch.IsFull;

        // What no hero at hand could bring, in words, as the slots only show it in badges.
        needText.ShowOrHide(Dispatch.Unfillable().Select(Need).ToList() is [_, ..] needs ? string.Join("\n", needs) : null);
    }

    /// <summary>
    /// A limit of 0 demands nothing, hence the four cases: colour 0 with 4 stars names only the
    /// stars. A slot with no limits can still be listed, when no free hero is left for it.
    /// </summary>
    private static string Need(BountyTaskSaveData.HeroSendData slot) => (slot.colorLimit, slot.starLimit) switch
    {
        (0, 0) => Words.Of("需要一名空闲英雄"),
        (0, var stars) => Words.Format("需要{0}星以上的英雄", stars),
        (var color, 0) => Words.Format("需要{0}英雄", TextManager.instance.GetColorName((ColorType)color)),
        var (color, stars) => Words.Format("需要{1}星以上的{0}英雄", TextManager.instance.GetColorName((ColorType)color), stars),
    };

    /// <summary>
    /// Serves grid and slots alike. A filled slot passes its hero's id, so Toggle takes that hero
    /// out; an empty one passes 0, for which there is no hero to look up.
    /// </summary>
    private void OnClickItem(int heroId)
    {
        if (heroId == 0)
        {
            ShowHeroView();
            return;
        }

        Dispatch.Toggle(Holdings.Hero(heroId));
        ShowPicks();
    }

    private void ShowHeroView()
    {
        // The drawer starts its own height below its resting place and slides up to 0. Another tap
        // while it is open does not restart the slide.
        if (!heroView.Active)
        {
            (heroView.Active, heroView.Position) = (true, new Vector2(0, -heroView.Height));
            heroView.MoveYTo(0, SlideSeconds).SetEase(Ease.OutExpo).OnRealTime();
        }
    }

    private void OnClickOneKeyPutBtn()
    {
        Dispatch.FillUp();
        ShowPicks();
    }

    private void OnClickSendBtn()
    {
        HideUI();
        // The mission may have been replaced at midnight while the popup was open, so it is looked
        // up again. One that has been started meanwhile is refused too.
        if (Missions.Find(_taskUniqueId) is not { IsUnstarted: true })
        {
            UITip_Normal.Show(Words.Of("这个悬赏已经过期了"));
            return;
        }

        BountyTaskSaveData.instance.StartTask(_taskUniqueId, Dispatch.Picks);
        TaskUtils.UpdateValueAllService(TaskType.AcceptBounty, 1);
    }
}
