using System.Numerics;

namespace Emberway.Engine.Drawing;

/// <summary>One copy of a picture among many: where its middle lies, how it is turned, its size and its colour.</summary>
/// <param name="Radians">As <see cref="Matrix3x2.CreateRotation(float)"/> turns.</param>
/// <param name="Color">Multiplies the picture's colours.</param>
/// <param name="IsCore">A white-hot copy that adds its light, whatever the others do.</param>
public readonly record struct Sprite(Vector2 Place, float Radians, Vector2 Size, Color Color, bool IsCore = false);
