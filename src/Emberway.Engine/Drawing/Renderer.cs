using System.Numerics;
using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>Walks the scene canvas by canvas and lets each node paint itself.</summary>
internal sealed class Renderer(SceneTree scene)
{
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
        foreach (var layer in scene.CanvasesInPaintOrder())
        {
            var (alpha, grey) = (1f, false);
            for (var above = layer.Parent; above is not null; above = above.Parent)
            {
                (alpha, grey) = (alpha * above.Alpha, grey || above.Grey);
            }

            Paint(layer, (layer.Parent?.WorldMatrix ?? Matrix3x2.Identity) * toPixels, alpha, grey);
        }

        canvas.Restore();
        Run.Current.Assets.Library.Rasters.EndFrame(isOnlyUser: !waitForPictures);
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
