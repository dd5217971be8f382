namespace Emberway.Engine.Particles;

/// <summary>A number that each particle draws for itself. Written "3" or "2..5".</summary>
public readonly record struct Spread(float Low, float High)
{
    public float At(float share) => float.Lerp(Low, High, share);

    internal static Spread Parse(string text) => text.Split("..") is [var low, var high]
        ? new Spread(Keyframes.Number(low), Keyframes.Number(high))
        : new Spread(Keyframes.Number(text), Keyframes.Number(text));
}

/// <summary>
/// One kind of particle of an effect. Each property is an option of the .fx file, in lower case. Distances are units
/// with y up, angles are degrees clockwise from straight up, and curves run over a particle's life from 0 to 1.
/// </summary>
public sealed record EmitterRecipe(Picture Picture)
{
    private static readonly Keyframes Constant = new(["0:1"], Blend.Linear);

    /// <summary>Seconds before the first particle.</summary>
    public float Delay { get; init; }

    /// <summary>The particles are born evenly over these seconds; 0 is a burst.</summary>
    public float Duration { get; init; }

    public int Count { get; init; } = 1;
    public bool Loop { get; init; }
    public Spread Life { get; init; } = new(0.5f, 0.5f);

    /// <summary>With <see cref="Y"/>, where a particle is born.</summary>
    public Spread X { get; init; }

    public Spread Y { get; init; }

    /// <summary>How far along its direction a particle starts.</summary>
    public Spread Radius { get; init; }

    /// <summary>The direction of flight. The particles share the range out among them, so a burst has no gaps.</summary>
    public Spread Angle { get; init; } = new(0, 360);

    public Spread Speed { get; init; }

    /// <summary>How quickly the speed is lost; 5 leaves a third of it after 0.2 s.</summary>
    public float Drag { get; init; }

    public float Gravity { get; init; }

    /// <summary>Over its life a particle is drawn to the effect's origin, wherever the emitter has been put.</summary>
    public bool Home { get; init; }

    /// <summary>The width of a particle.</summary>
    public Spread Size { get; init; } = new(32, 32);

    /// <summary>Multiplies the height that the picture's proportions give.</summary>
    public float Stretch { get; init; } = 1;

    public Keyframes Grow { get; init; } = Constant;
    public Keyframes Alpha { get; init; } = Constant;
    public Spread Turn { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>The picture's top points where the particle set out to.</summary>
    public bool Align { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>The colour at the end of a particle's life, when it changes.</summary>
    public Color? To { get; init; }

    /// <summary>Multiplies the colour, for emitters that the game tints with dark shades.</summary>
    public float Boost { get; init; } = 1;

    /// <summary>The share of the size at which a white-hot copy is drawn on top.</summary>
    public float Core { get; init; }

    /// <summary>Adds light instead of covering.</summary>
    public bool Add { get; init; }

    internal EmitterRecipe With(string option) => option.Split('=') switch
    {
        ["loop"] => this with { Loop = true },
        ["home"] => this with { Home = true },
        ["align"] => this with { Align = true },
        ["add"] => this with { Add = true },
        ["delay", var text] => this with { Delay = Keyframes.Number(text) },
        ["duration", var text] => this with { Duration = Keyframes.Number(text) },
        ["count", var text] => this with { Count = (int)Keyframes.Number(text) },
        ["drag", var text] => this with { Drag = Keyframes.Number(text) },
        ["gravity", var text] => this with { Gravity = Keyframes.Number(text) },
        ["stretch", var text] => this with { Stretch = Keyframes.Number(text) },
        ["boost", var text] => this with { Boost = Keyframes.Number(text) },
        ["core", var text] => this with { Core = Keyframes.Number(text) },
        ["life", var text] => this with { Life = Spread.Parse(text) },
        ["x", var text] => this with { X = Spread.Parse(text) },
        ["y", var text] => this with { Y = Spread.Parse(text) },
        ["radius", var text] => this with { Radius = Spread.Parse(text) },
        ["angle", var text] => this with { Angle = Spread.Parse(text) },
        ["speed", var text] => this with { Speed = Spread.Parse(text) },
        ["size", var text] => this with { Size = Spread.Parse(text) },
        ["turn", var text] => this with { Turn = Spread.Parse(text) },
        ["spin", var text] => this with { Spin = Spread.Parse(text) },
        ["grow", var text] => this with { Grow = new Keyframes(text.Split(','), Blend.Linear) },
        ["alpha", var text] => this with { Alpha = new Keyframes(text.Split(','), Blend.Linear) },
        ["color", var text] => this with { Color = Color.Hex(text) },
        ["to", var text] => this with { To = Color.Hex(text) },
        _ => throw new FormatException($"cannot follow \"{option}\""),
    };
}
