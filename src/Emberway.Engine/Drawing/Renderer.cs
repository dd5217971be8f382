using System.Numerics;
using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>Walks the scene canvas by canvas and lets each node paint itself.</summary>
internal sealed class Renderer(SceneTree scene)
{
    // A backdrop lies near the top of its canvas; looking deeper would only cost time.
    private const int BackdropDepth = 3;

    private static readonly SKColor Letterbox = new(0x12, 0x0d, 0x1c);

    private readonly Painter _painter = new();

    public void Draw(SKCanvas canvas, SKRect viewport, bool waitForPictures)
    {
        canvas.Clear(Letterbox);
        canvas.Save();
        canvas.ClipRect(viewport);
        _painter.Begin(canvas, viewport, waitForPictures);

        var scale = viewport.Width / Screen.Width;
        var toPixels = new Matrix3x2(scale, 0, 0, -scale, viewport.MidX, viewport.MidY);
        var layers = scene.CanvasesInPaintOrder();
        for (var i = LowestVisible(layers, toPixels); i < layers.Count; i++)
        {
            var (matrix, alpha, grey) = Inherited(layers[i]);
            Paint(layers[i], matrix * toPixels, alpha, grey);
        }

        canvas.Restore();
        Run.Current.Assets.Library.Rasters.EndFrame(isOnlyUser: !waitForPictures);
    }

    private static (Matrix3x2 Matrix, float Alpha, bool Grey) Inherited(Node layer)
    {
        var (alpha, grey) = (1f, false);
        for (var above = layer.Parent; above is not null; above = above.Parent)
        {
            (alpha, grey) = (alpha * above.Alpha, grey || above.Grey);
        }

        return (layer.Parent?.WorldMatrix ?? Matrix3x2.Identity, alpha, grey);
    }

    /// <summary>Canvases under one with an opaque backdrop cannot be seen.</summary>
    private int LowestVisible(List<Node> layers, Matrix3x2 toPixels)
    {
        for (var i = layers.Count - 1; i > 0; i--)
        {
            if (Inherited(layers[i]) is (var matrix, >= 1, _) && HasBackdrop(layers[i], matrix * toPixels, BackdropDepth))
            {
                return i;
            }
        }

        return 0;
    }

    private bool HasBackdrop(Node node, Matrix3x2 parentMatrix, int depth)
    {
        if (node.Alpha < 1)
        {
            return false;
        }

        var matrix = _painter.Matrix = node.LocalMatrix * parentMatrix;
        var found = node.HidesScreen(_painter);
        for (var i = 0; !found && depth > 0 && !node.ClipsChildren && i < node.Children.Count; i++)
        {
            found = node.Children[i] is { Active: true, SortOrder: null } child && HasBackdrop(child, matrix, depth - 1);
        }

        return found;
    }

    private void Paint(Node node, Matrix3x2 parentMatrix, float alpha, bool grey)
    {
        alpha *= node.Alpha;
        grey |= node.Grey;
        if (alpha <= 0)
        {
            return;
        }

        var matrix = node.LocalMatrix * parentMatrix;
        (_painter.Matrix, _painter.Alpha, _painter.Grey) = (matrix, Math.Min(alpha, 1), grey);
        try
        {
            node.Draw(_painter);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }

        if (node.ClipsChildren)
        {
            _painter.Matrix = matrix;
            _painter.PushClip(node.Rect);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true, SortOrder: null } child)
            {
                Paint(child, matrix, alpha, grey);
            }
        }

        if (node.ClipsChildren)
        {
            _painter.PopClip();
        }
    }
}
