namespace Emberway.Game.App;

/// <summary>The last two loading steps: loads the game scene, then opens the main view or a new player's first battle.</summary>
public sealed class MyProcedureChangeScene : ProcedureBase
{
    private const int FirstGuideStep = 1;
    private const int FirstBattleGuideStep = 2;

    private LoadHandle _asyncOperation = null!;
    private bool _isShowingMainUI;

    protected override void OnEnter(Fsm<ProcedureComponent> fsm)
    {
        Log.Info("开始改变场景");
        GameLoading.CountStep(TextManager.instance.GetText("加载场景中") + "...");
        _asyncOperation = AssetsUtils.LoadScene(GameBoot.GameScene);
    }

    protected override void OnUpdate(Fsm<ProcedureComponent> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (_asyncOperation.IsDone && GameLoading.LoadDoneCount < GameLoading.MaxLoadDone)
        {
            GameLoading.CountStep();
            ComingScenery.Warm();
        }

        // A new game has no heroes until its seeds have arrived.
        if (_isShowingMainUI || !SaveUtil.AreSeedsApplied || !GameConfigManager.instance.IsLoadDone || !GameLoading.IsLoadDone)
        {
            return;
        }

        _isShowingMainUI = true;
        Log.Info("完成改变场景");
        AssetsUtils.InitAssets();
        if (BasicParaSaveData.instance.Data.guideStepId is FirstGuideStep or FirstBattleGuideStep)
        {
            BasicParaSaveData.instance.Data.guideStepId = FirstBattleGuideStep;
            fsm.ChangeState<MyProcedureGame>();
            StartFirstBattle();
        }
        else
        {
            UIManager.GetInstance().ShowUI(UIConst.UIVIEW_Main, callback: fsm.ChangeState<MyProcedureGame>);
        }
    }

    private static void StartFirstBattle()
    {
        var record = BattleSaveData.instance;
        record.SetCurTeam([.. record.Data.heroPool.Select(hero => hero.id)]);
        BattleManager.GetInstance().SetBattleData(new BattleUIContext());
        BattleManager.GetInstance().StartBattle(static () => Match3Manager.GetInstance().StartRoutine(OpenBoard()));
    }

    // The board takes its scripted colours only while a guide runs, and the guide view may be slower than the battle.
    private static IEnumerator OpenBoard()
    {
        yield return Wait.Until(static () =>
            UIManager.GetInstance().GetView(UIConst.UIView_Guide) is UIView_Guide { Visibility: Visibility.Shown });
        Match3Manager.GetInstance().StartMatch3();
        LaunchScene.Remove();
    }
}
