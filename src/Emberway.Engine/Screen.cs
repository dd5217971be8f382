namespace Emberway.Engine;

/// <summary>The one space: y is up, the world's origin is the centre, the screen's origin the lower left corner.</summary>
public static class Screen
{
    public const int Width = 750;
    public const int Height = 1334;

    public static Vector2 Size => new(Width, Height);

    /// <summary>In screen space. A window has no notch, so all of it is safe.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    public static Vector2 FromWorld(Vector2 world) => world + Size / 2;

    public static Vector2 ToWorld(Vector2 screen) => screen - Size / 2;

    public static Vector2 ToViewport(Vector2 screen) => screen / Size;
}
