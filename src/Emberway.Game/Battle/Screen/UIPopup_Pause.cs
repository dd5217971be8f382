/*
 * Stops game time while the popup is open and sets it going again when it closes. OnPageStartShow
 * notes in _isBackBattle whether a battle is there to return to, and OnPageStartHide picks the
 * speed from that note. The three buttons all close through HideUI, so each path restores the
 * clock.
 */
namespace Emberway.Game.Battle;

/// <summary>Freezes the battle and offers to go on, to start over or to leave.</summary>
public sealed class UIPopup_Pause : UIPopupBase
{
    private bool _isBackBattle;

    private static BattleManager Battle => BattleManager.GetInstance();

    public void BtnResumeCallBack() => HideUI();

    public void BtnAgainCallBack()
    {
        HideUI();
        Battle.RestartGame();
    }

    public void BtnExitCallBack()
    {
        // Must be cleared before HideUI, or the menus would run at the battle's speed.
        _isBackBattle = false;
        Battle.Abandon();
        UIManager.GetInstance().JumpToUI(Battle.BattleType switch
        {
            BattleType.Survival => UIManager.JumpUIName.Survival,
            BattleType.Boss => UIManager.JumpUIName.Boss,
            _ => UIManager.JumpUIName.Battle,
        });
        HideUI();
    }

    protected override Node Build() =>
        Skin.Popup(title: "暂停", width: 520,
            Column(gap: 24,
                Space(0, 0),
                Skin.Button("resumeBtn", "继续", BtnResumeCallBack, width: 360),
                Skin.Button("restartBtn", "重新开始", BtnAgainCallBack, Tone.Secondary, width: 360),
                Skin.Button("exitBtn", "退出", BtnExitCallBack, Tone.Danger, width: 360)));

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();

        // The battle can end in the very frame in which the popup is asked for.
        (Time.Scale, _isBackBattle) = (0, Battle.IsGaming);
        if (!Battle.IsGaming)
        {
            // With no battle running the note is false, so this hide puts the clock back to 1.
            HideUI();
        }
    }

    protected override void OnPageStartHide()
    {
        base.OnPageStartHide();
        // A battle played at speed 3 resumes at 3; outside a battle the scale is 1.
        Time.Scale = _isBackBattle ? BattleSaveData.instance.Data.BattleTimeScale : 1;
    }
}
