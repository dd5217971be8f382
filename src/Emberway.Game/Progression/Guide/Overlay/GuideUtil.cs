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

    private const float ClearGap = 12;
    private const float ScreenMargin = 16;

    // A finger is placed by a point beyond its tip; turned to come from the left, this puts the tip on the edge.
    private static readonly Vector2 FromLeftTipGap = new(25, 16);

    private static readonly Color Dim = Color.Black.WithAlpha(0.5f);
    private static readonly Vector2 BubblePosition = new(100, 83);

    private static GuideManager Overlay => GuideManager.GetInstance();

    /// <summary>The hole lets touches through once the finger has arrived.</summary>
    /// <param name="target">
    /// The control pointed at, if any: then the hand comes from the side where it stays on the screen and covers the
    /// fewest words of the screen around the control.
    /// </param>
    public static void ShowFinger(Vector2 targetScreenPos, Vector2 fingerOffset, Action? onComplete = null, Node? target = null)
    {
        (Overlay.BgRaycastFilter.Enabled, Overlay.BgImg.Color) = (false, Dim);
        var pose = target is null ? ZonePose(targetScreenPos) : BestPose(target, fingerOffset);
        var destination = OnOverlay(target is null ? targetScreenPos : Screen.FromWorld(pose.Aim)) + fingerOffset;
        var finger = RaiseFinger(pose.Degrees);
        Log.Info("手指移动位置:" + destination);
        finger.MoveTo(destination, FingerSeconds).OnRealTime().OnComplete(() =>
        {
            Overlay.BgRaycastFilter.Enabled = true;
            onComplete?.Invoke();
            finger.MoveBy(pose.Bob, FingerSeconds).SetEase(Ease.OutSine).SetLoops(Tween.Forever, LoopType.Yoyo).OnRealTime();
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
        model.Position = model.Pivot * model.Size;
        var lift = new Vector2(0, LiftOverControls());
        (Overlay.DialogGo.Position, model.Position) = (Overlay.DialogGo.Position + lift, model.Position + lift);
        var line = TextManager.instance.GetText(text);
        return Overlay.DialogText.TypeText(line, Global.GetExcludeRichString(line).Length * SecondsPerLetter)
            .OnRealTime().OnComplete(() => Overlay.ContinueGo.Active = isShowContinue);
    }

    /// <summary>
    /// How far the guide and its line rise over a popup: to where they cover the least of its controls and captions,
    /// such as a result's way back and its unlock line. Over the full-screen views nothing needs to be read meanwhile.
    /// </summary>
    private static float LiftOverControls()
    {
        var (model, bubble) = (Overlay.ModelGo, Overlay.DialogGo);
        var popup = UIManager.GetInstance().ShowingViews.LastOrDefault(view => view is UIPopupBase { InShow: true });
        if (popup is null)
        {
            return 0;
        }

        var footprint = model.Active
            ? Rect.Between(Vector2.Min(model.WorldRect.Min, bubble.WorldRect.Min), Vector2.Max(model.WorldRect.Max, bubble.WorldRect.Max))
            : bubble.WorldRect;
        List<Rect> readable = [.. popup.Descendants()
            .Where(node => node is Button or Label { Text: not "" } && node.ActiveInScene)
            .Select(node => node.WorldRect)
            .Where(rect => rect.Height < Screen.Height / 2f)];
        var room = Math.Max(0, Screen.ToWorld(Screen.Size).Y - ScreenMargin - footprint.Max.Y);

        // Resting places: where it stands, just above each control, and as high as it goes.
        return readable.Select(rect => rect.Max.Y + ClearGap - footprint.Min.Y).Where(lift => lift > 0 && lift < room)
            .Prepend(room).Prepend(0)
            .MinBy(lift => (Covered(footprint with { Y = footprint.Y + lift }), lift));

        float Covered(Rect place) => readable.Where(place.Overlaps).Sum(rect =>
            (Math.Min(rect.Max.X, place.Max.X) - Math.Max(rect.X, place.X)) * (Math.Min(rect.Max.Y, place.Max.Y) - Math.Max(rect.Y, place.Y)));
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

    /// <summary>Upside down low on the screen; at the right edge, where the hand would leave it, from the left.</summary>
    private static FingerPose ZonePose(Vector2 screenPoint)
    {
        var viewport = Screen.ToViewport(screenPoint);
        var world = Screen.ToWorld(screenPoint);
        return viewport.Y <= LowZone ? new(180, world, new(0, Bob))
            : viewport.X > RightZone ? new(-90, world, new(-Bob, 0))
            : new(0, world, new(0, -Bob));
    }

    private static FingerPose BestPose(Node target, Vector2 fingerOffset)
    {
        var (rect, usual) = (target.WorldRect, ZonePose(GetAimPoint(target)));
        var side = rect.Center.Y + rect.Height / 4;
        FingerPose[] poses =
        [
            usual with { Aim = Screen.ToWorld(GetAimPoint(target)) },
            new(0, rect.Center, new(0, -Bob)),
            new(180, rect.Center, new(0, Bob)),
            new(-90, new Vector2(rect.Min.X, side) + FromLeftTipGap, new(-Bob, 0)),
            new(90, new Vector2(rect.Max.X, side) - FromLeftTipGap, new(Bob, 0)),
        ];
        var words = ScreenOf(target).Descendants()
            .Where(node => node is Label { Text: not "" } && node.ActiveInScene && !node.IsWithin(target))
            .Select(node => node.WorldRect).ToList();
        var screen = Rect.Between(Screen.ToWorld(Vector2.Zero), Screen.ToWorld(Screen.Size));
        return poses.MinBy(pose =>
        {
            var hand = HandAt(pose, fingerOffset);
            var leaves = hand.X < screen.X || hand.Y < screen.Y || hand.Max.X > screen.Max.X || hand.Max.Y > screen.Max.Y;
            return (leaves, words.Sum(word => Overlap(word, hand)));
        });
    }

    /// <summary>The box that the turned hand covers when its placing point is at the pose's aim.</summary>
    private static Rect HandAt(FingerPose pose, Vector2 fingerOffset)
    {
        var finger = Overlay.FingerGo;
        var turn = System.Numerics.Matrix3x2.CreateRotation(float.DegreesToRadians(pose.Degrees));
        var corners = new[] { Vector2.Zero, new(finger.Width, 0), finger.Size, new(0, finger.Height) }
            .Select(corner => pose.Aim + fingerOffset + Vector2.Transform(corner - finger.Pivot * finger.Size, turn)).ToList();
        return Rect.Between(corners.Aggregate((a, b) => Vector2.Min(a, b)), corners.Aggregate((a, b) => Vector2.Max(a, b)));
    }

    private static float Overlap(Rect a, Rect b) =>
        Math.Max(0, Math.Min(a.Max.X, b.Max.X) - Math.Max(a.X, b.X)) * Math.Max(0, Math.Min(a.Max.Y, b.Max.Y) - Math.Max(a.Y, b.Y));

    /// <summary>The screen that holds the control: its popup or view, or the battle's scene.</summary>
    private static Node ScreenOf(Node target)
    {
        var screen = target;
        while (screen.Parent is { } parent && screen is not UIBase)
        {
            screen = parent;
        }

        return screen;
    }

    /// <summary>
    /// Where a finger points at a control: its centre, or at the right side, where the hand comes from the left, the
    /// upper part of its left edge, so that the hand covers neither the control nor a caption beneath it.
    /// </summary>
    public static Vector2 GetAimPoint(Node targetUI)
    {
        var (rect, centre) = (targetUI.WorldRect, GetUIScreenPoint(targetUI));
        var viewport = Screen.ToViewport(centre);
        return viewport.Y > LowZone && viewport.X > RightZone
            ? Screen.FromWorld(new Vector2(rect.Min.X, rect.Center.Y + rect.Height / 4) + FromLeftTipGap)
            : centre;
    }

    /// <summary>A button's caption may hang below it, and the frame must not cut through it.</summary>
    public static void ShowDig(Node element) => ShowDig(element is Button { Label: { ActiveInScene: true } caption }
        ? Rect.Between(Vector2.Min(element.WorldRect.Min, caption.WorldRect.Min), Vector2.Max(element.WorldRect.Max, caption.WorldRect.Max))
        : element.WorldRect);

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

    private readonly record struct FingerPose(float Degrees, Vector2 Aim, Vector2 Bob);

    private static Vector2 OnOverlay(Vector2 screen) => Overlay.GuidePanel.ToLocal(Screen.ToWorld(screen));

    private static Node RaiseFinger(float degrees)
    {
        Overlay.FingerGo.KillTweens();
        (Overlay.FingerGo.Active, Overlay.FingerGo.Rotation) = (true, degrees);
        return Overlay.FingerGo;
    }
}
