namespace Emberway.Engine.Drawing;

/// <summary>How a picture's colours are changed: multiplied, then added to. A negative addition darkens.</summary>
public readonly record struct Tint(Color Multiply, Color Add = default, bool Additive = false);
