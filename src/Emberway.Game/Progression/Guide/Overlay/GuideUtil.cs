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

        Overlay.DialogGo.Active = true;
        var line = TextManager.instance.GetText(text);
        GuideStand.Place(model, (UIView_Guide.SpeechBubble)Overlay.DialogGo, line, offset + BubblePosition);
        return Overlay.DialogText.TypeText(line, Global.GetExcludeRichString(line).Length * SecondsPerLetter)
            .OnRealTime().OnComplete(() => Overlay.ContinueGo.Active = isShowContinue);
    }

    /// <summary>
    /// No screen comes or goes and nothing on a popup is still moving into place, so its words are where they stay.
    /// A view's scenery may move for ever.
    /// </summary>
    public static bool ScreensAtRest() =>
        !UIManager.GetInstance().ShowingViews.Any(view => view is UIPresentedBase { Visibility: Visibility.Showing or Visibility.Hiding })
        && Tween.Where(tween => tween is { IsActive: true, IsEndless: false, Target: Node node }
            && node.Enclosing<UIPopupBase>() is not null).Count == 0;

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

    /// <summary>
    /// The usual pose, or failing that the one that covers the fewest words: the finger's tip stays on the control,
    /// and the hand may come from any of eight sides and touch any part of it.
    /// </summary>
    private static FingerPose BestPose(Node target, Vector2 fingerOffset)
    {
        var (rect, usual) = (target.WorldRect, ZonePose(GetAimPoint(target)));
        var side = rect.Center.Y + rect.Height / 4;
        FingerPose[] tuned =
        [
            usual with { Aim = Screen.ToWorld(GetAimPoint(target)) },
            new(0, rect.Center, new(0, -Bob)),
            new(180, rect.Center, new(0, Bob)),
            new(-90, new Vector2(rect.Min.X, side) + FromLeftTipGap, new(-Bob, 0)),
            new(90, new Vector2(rect.Max.X, side) - FromLeftTipGap, new(Bob, 0)),
        ];
        Vector2[] touches = [rect.Center, .. TouchSpots.Select(spot => rect.Center + spot * rect.Size)];
        var poses = tuned.Concat(
            from degrees in Sides
            let turn = Turn(degrees)
            from tip in touches
            select new FingerPose(degrees, tip - Vector2.Transform(UIView_Guide.TipFromPlacing, turn), Vector2.Transform(new(0, -Bob), turn)));

        // Letters first, then the pictures beside the control; then, among hands that hide none, the one that also
        // keeps off the texts' boxes.
        var words = Readable.Lines(label => label.Enclosing<UIView_Guide>() is null);
        var boxes = Readable.Boxes(label => label.Enclosing<UIView_Guide>() is null && !label.IsWithin(target));
        var pictures = Readable.Pictures(node => node.Enclosing<UIView_Guide>() is null && !node.IsWithin(target))
            .SelectMany(parts => parts).ToList();
        if (Overlay.DialogGo.Active)
        {
            words.Add(Overlay.DialogGo.WorldRect);
        }

        var screen = Rect.Between(Screen.ToWorld(Vector2.Zero), Screen.ToWorld(Screen.Size));
        return poses.Index().MinBy(candidate =>
        {
            var hand = HandAt(candidate.Item, fingerOffset);
            var leaves = hand.X < screen.X || hand.Y < screen.Y || hand.Max.X > screen.Max.X || hand.Max.Y > screen.Max.Y;
            return (!TouchesWith(candidate.Item, fingerOffset, rect), leaves, Readable.Covered(hand, words),
                Readable.Covered(hand, pictures), Readable.Covered(hand, boxes), candidate.Index);
        }).Item;
    }

    /// <summary>
    /// Whether the tip still lies on the control once the step's offset has moved the hand: an offset that nudged the
    /// usual hand pushes one from the side off the control's edge.
    /// </summary>
    private static bool TouchesWith(FingerPose pose, Vector2 fingerOffset, Rect control) =>
        control.Grown(UIView_Guide.TipSlack).Contains(pose.Aim + fingerOffset + Vector2.Transform(UIView_Guide.TipFromPlacing, Turn(pose.Degrees)));

    private static readonly float[] Sides = [0, 45, -45, 90, -90, 135, -135, 180];

    // Where else on a control the tip may touch, as fractions of its size from its centre.
    private static readonly Vector2[] TouchSpots = [new(-0.25f, 0), new(0.25f, 0), new(0, 0.25f), new(0, -0.25f)];

    private static System.Numerics.Matrix3x2 Turn(float degrees) =>
        System.Numerics.Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));

    /// <summary>The box that the turned hand sweeps while it bobs with its placing point at the pose's aim.</summary>
    private static Rect HandAt(FingerPose pose, Vector2 fingerOffset)
    {
        var finger = Overlay.FingerGo;
        var turn = Turn(pose.Degrees);
        var corners = new[] { Vector2.Zero, new(finger.Width, 0), finger.Size, new(0, finger.Height) }
            .Select(corner => Vector2.Transform(corner - finger.Pivot * finger.Size, turn))
            .SelectMany(corner => new[] { pose.Aim + fingerOffset + corner, pose.Aim + fingerOffset + pose.Bob + corner }).ToList();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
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

    public static void ShowDig(Rect rect)
    {
        (Overlay.DigGo.Active, Overlay.DigGo.Size, Overlay.DigGo.WorldPosition) = (true, rect.Size, rect.Center);
        var words = Readable.Lines(label => label.Enclosing<UIView_Guide>() is null).Where(word => !word.Overlaps(rect));
        Overlay.DigGo.Get<UIView_Guide.HoleRim>("rim").KeepClearOf(rect, words);
    }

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
