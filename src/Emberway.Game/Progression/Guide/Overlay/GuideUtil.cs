namespace Emberway.Game.Progression;

/// <summary>What the steps do with the overlay: the finger, the dialogue and the hole.</summary>
public static class GuideUtil
{
    private const float FingerSeconds = 0.5f;
    private const float SlideSeconds = 1;
    private const float Bob = 20;
    private const float SecondsPerLetter = 0.0625f;

    // In these fractions of the screen the hand would leave it, so it turns about its fingertip.
    private const float LowZone = 0.3f;
    private const float RightZone = 0.7f;

    private static readonly Color Dim = Color.Black.WithAlpha(0.5f);
    private static readonly Vector2 BubblePosition = new(100, 83);

    private static GuideManager Overlay => GuideManager.GetInstance();

    /// <summary>The hole lets touches through once the finger has arrived.</summary>
    public static void ShowFinger(Vector2 targetScreenPos, Vector2 fingerOffset, Action? onComplete = null)
    {
        (Overlay.BgRaycastFilter.Enabled, Overlay.BgImg.Color) = (false, Dim);
        var isLow = Screen.ToViewport(targetScreenPos).Y <= LowZone;
        var destination = OnOverlay(targetScreenPos) + fingerOffset;
        var finger = RaiseFinger(isLow ? 180 : 0);
        Log.Info("手指移动位置:" + destination);
        finger.MoveTo(destination, FingerSeconds).OnRealTime().OnComplete(() =>
        {
            Overlay.BgRaycastFilter.Enabled = true;
            onComplete?.Invoke();
            finger.MoveBy(new Vector2(0, isLow ? Bob : -Bob), FingerSeconds)
                .SetEase(Ease.OutSine).SetLoops(Tween.Forever, LoopType.Yoyo).OnRealTime();
        });
    }

    /// <param name="modelAnimate">Empty for a line without the guide's figure.</param>
    /// <returns>The typing, which the caller may complete early.</returns>
    public static Tween ShowDialog(string modelAnimate, string text, Vector2 offset, bool isShowContinue)
    {
        Overlay.BgImg.Color = Dim;
        var model = Overlay.ModelGo;
        model.Active = modelAnimate != "";
        if (model.Active)
        {
            model.Play(model.Data!.FindAnimation(modelAnimate) ?? model.Data.Animations[0], loop: true);
        }

        (Overlay.DialogGo.Active, Overlay.DialogGo.Position) = (true, offset + BubblePosition);
        var line = TextManager.instance.GetText(text);
        return Overlay.DialogText.TypeText(line, Global.GetExcludeRichString(line).Length * SecondsPerLetter)
            .OnRealTime().OnComplete(() => Overlay.ContinueGo.Active = isShowContinue);
    }

    /// <summary>A screen counts once it has come to rest: until then its controls are not where they will be.</summary>
    public static bool CheckUIIsVisible(Node? ui) => ui switch
    {
        null => false,
        UIPresentedBase screen => screen.Visibility == Visibility.Shown,
        Button button => button is { ActiveInScene: true, Enabled: true },
        _ => true,
    };

    public static Vector2 GetUIScreenPoint(Node targetUI) => Screen.FromWorld(targetUI.WorldRect.Center);

    public static void ShowDig(Node element) => ShowDig(element.WorldRect);

    public static void ShowDig(Rect rect) =>
        (Overlay.DigGo.Active, Overlay.DigGo.Size, Overlay.DigGo.WorldPosition) = (true, rect.Size, rect.Center);

    public static void FingerGetSlide(Node targetGem1Trans, Node targetGem2Trans)
    {
        var (first, second) = (targetGem1Trans.WorldRect, targetGem2Trans.WorldRect);
        ShowDig(Rect.Between(Vector2.Min(first.Min, second.Min), Vector2.Max(first.Max, second.Max)));
        (Overlay.BgRaycastFilter.Enabled, Overlay.BgImg.Color) = (true, Dim);

        var from = GetUIScreenPoint(targetGem1Trans);
        var finger = RaiseFinger(Screen.ToViewport(from) switch
        {
            { X: <= RightZone, Y: <= LowZone } => 90,
            { Y: <= LowZone } => 180,
            { X: > RightZone } => -90,
            _ => 0,
        });
        finger.Position = OnOverlay(from);
        finger.MoveTo(OnOverlay(GetUIScreenPoint(targetGem2Trans)), SlideSeconds)
            .SetEase(Ease.Linear).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    /// <summary>Between two steps the overlay shows nothing and takes every touch.</summary>
    public static void Clear()
    {
        Overlay.FingerGo.KillTweens();
        Overlay.DialogText.KillTweens();
        foreach (var part in (Node[])[Overlay.ModelGo, Overlay.DialogGo, Overlay.ContinueGo, Overlay.FingerGo, Overlay.DigGo])
        {
            part.Active = false;
        }

        (Overlay.BgImg.Active, Overlay.BgImg.Color, Overlay.BgRaycastFilter.Enabled) = (true, Color.Clear, false);
    }

    private static Vector2 OnOverlay(Vector2 screen) => Overlay.GuidePanel.ToLocal(Screen.ToWorld(screen));

    private static Node RaiseFinger(float degrees)
    {
        Overlay.FingerGo.KillTweens();
        (Overlay.FingerGo.Active, Overlay.FingerGo.Rotation) = (true, degrees);
        return Overlay.FingerGo;
    }
}
