/*
 * Holds one part's channel values and turns them into a matrix and an alpha. RigAnimation writes
 * them through Set; Rig then combines them with those of the parent links.
 */
using System.Numerics;

namespace Emberway.Engine.Rigs;

internal enum Channel
{
    X,
    Y,
    Rotate,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,
}

/// <summary>How far one part is from the way it was drawn, in the drawing's units with y down.</summary>
internal struct Pose(float alpha)
{
    private Vector2 _offset;
    private Vector2 _stretch = Vector2.One;
    private float _scale = 1;
    private float _degrees;

    public float Alpha { get; private set; } = alpha;

    /// <summary>
    /// Replaces the old value, so an alpha track overrides the rest alpha.
    /// </summary>
    public void Set(Channel channel, float value)
    {
        switch (channel)
        {
            case Channel.X: _offset.X = value; break;
            case Channel.Y: _offset.Y = value; break;
            case Channel.Rotate: _degrees = value; break;
            case Channel.Scale: _scale = value; break;
            case Channel.ScaleX: _stretch.X = value; break;
            case Channel.ScaleY: _stretch.Y = value; break;
            case Channel.Alpha: Alpha = value; break;
        }
    }

    /// <summary>
    /// Scales, turns, then moves, so this pose's own scale and rotation leave the offset alone.
    /// Scale 2 with ScaleX 0.5 gives 1 across and 2 down.
    /// </summary>
    public readonly Matrix3x2 About(Vector2 pivot) =>
        Matrix3x2.CreateScale(_stretch * _scale, pivot)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(_degrees), pivot)
        * Matrix3x2.CreateTranslation(_offset);
}
