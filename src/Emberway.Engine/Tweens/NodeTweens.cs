namespace Emberway.Engine.Tweens;

/// <summary>The everyday tweens. Each has its node as its target.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        /// <summary>Moves <see cref="Node.Position"/>, which counts from the anchor.</summary>
        public ValueTween<Vector2> MoveTo(Vector2 to, float seconds) =>
            new(node, () => node.Position, value => node.Position = value, to, seconds, Vector2.Lerp);

        public ValueTween<Vector2> MoveLocalTo(Vector2 to, float seconds) =>
            new(node, () => node.LocalPosition, value => node.LocalPosition = value, to, seconds, Vector2.Lerp);

        public ValueTween<Vector2> MoveWorldTo(Vector2 to, float seconds) =>
            new(node, () => node.WorldPosition, value => node.WorldPosition = value, to, seconds, Vector2.Lerp);

        public ValueTween<Vector2> MoveBy(Vector2 offset, float seconds) => node.MoveTo(offset, seconds).Relative();

        public ValueTween<float> MoveXTo(float to, float seconds) =>
            new(node, () => node.Position.X, x => node.Position = node.Position with { X = x }, to, seconds, float.Lerp);

        public ValueTween<float> MoveYTo(float to, float seconds) =>
            new(node, () => node.Position.Y, y => node.Position = node.Position with { Y = y }, to, seconds, float.Lerp);

        public ValueTween<Vector2> ScaleTo(Vector2 to, float seconds) =>
            new(node, () => node.Scale, value => node.Scale = value, to, seconds, Vector2.Lerp);

        public ValueTween<Vector2> ScaleTo(float to, float seconds) => node.ScaleTo(new Vector2(to), seconds);

        public ValueTween<Vector2> SizeTo(Vector2 to, float seconds) =>
            new(node, () => node.Size, value => node.Size = value, to, seconds, Vector2.Lerp);

        public ValueTween<float> RotateTo(float degrees, float seconds) =>
            new(node, () => node.Rotation, value => node.Rotation = value, degrees, seconds, float.Lerp);

        /// <summary>Fades the node with all below it.</summary>
        public ValueTween<float> FadeTo(float alpha, float seconds) =>
            new(node, () => node.Alpha, value => node.Alpha = value, alpha, seconds, float.Lerp);

        /// <summary>A dying tremble that leaves the node where it was.</summary>
        public Tween Shake(float strength, float seconds)
        {
            var offset = Vector2.Zero;
            return Tween.Value(1, 0, seconds, left =>
            {
                var next = new Vector2(MathF.Sin(left * seconds * 71), MathF.Cos(left * seconds * 53)) * strength * left;
                node.Position += next - offset;
                offset = next;
            }).SetEase(Ease.Linear).SetTarget(node);
        }

        public void KillTweens(bool complete = false) => Tween.Kill(node, complete);
    }

    public static ValueTween<Color> ColorTo(this Graphic graphic, Color to, float seconds) =>
        new(graphic, () => graphic.Color, value => graphic.Color = value, to, seconds, Color.Lerp);

    public static ValueTween<float> FillTo(this Image image, float to, float seconds) =>
        new(image, () => image.FillAmount, value => image.FillAmount = value, to, seconds, float.Lerp);

    /// <summary>Reveals the text letter by letter. It is laid out whole first, so no word jumps to the next line.</summary>
    public static Tween TypeText(this Label label, string text, float seconds)
    {
        label.Text = text;
        return new ValueTween<float>(label, () => 0, shown => label.Revealed = shown, 1, seconds, float.Lerp)
            .From(0).SetEase(Ease.Linear);
    }

    /// <summary>Takes the end value as an offset from wherever the tween begins.</summary>
    public static ValueTween<Vector2> Relative(this ValueTween<Vector2> tween)
    {
        var offset = tween.End;
        tween.EndFrom = start => start + offset;
        return tween;
    }

    /// <summary>Replaces the duration by the time that the way takes at this many units a second.</summary>
    public static ValueTween<Vector2> AtSpeed(this ValueTween<Vector2> tween, float speed)
    {
        tween.DurationFrom = (from, to) => Vector2.Distance(from, to) / speed;
        return tween;
    }
}
