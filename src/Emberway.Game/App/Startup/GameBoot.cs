namespace Emberway.Game.App;

/// <summary>The game's one entry point.</summary>
public static class GameBoot
{
    public const string GameScene = "Assets/Scenes/GameScene.orvik";

    /// <summary>The face made for Taiwan's usage, which centres ，。？ in their square as readers there expect.</summary>
    public const string TraditionalFont = "Fonts/NotoSansCJKtc-Bold";

    /// <summary>Call it once, in a fresh run that has been given its services. The launch begins with the first frame.</summary>
    public static void Start()
    {
        Font.Choose(TextManager.GetLanguage() == "tw" ? TraditionalFont : Font.Address);
        RegisterTemplates();
        Run.Current.Provide<IScrollSigns>(new ScrollSigns());
        Run.Current.Scene.Root.With(
            new EventComponent(),
            new NativeBridgeManager(),
            AdComponent.ForHostVideos(),
            new ProcedureComponent<MyProcedureLaunch>(
                new MyProcedureLaunch(), new MyProcedureChangeScene(), new MyProcedureGame()));
        LaunchScene.Build();
    }

    private static void RegisterTemplates()
    {
        Views.Register();

        Run.Current.Assets.Register(GameScene, () => Group("scene", new GameView()).Fill());
        Run.Current.Assets.Register(AssetsUtils.SKILL_EFFECT_PERFORMANCE, () => new Rig("skillEffect"));
    }
}
