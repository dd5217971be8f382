/*
 * Works out an effect's particles afresh at each painting, from the effect's age, the recipe and a
 * seed. Draw finds which particle numbers can be alive, AddParticle turns each into sprites, and
 * the painter takes them as one batch or, if it declines, one by one. No particle is remembered
 * between frames, so Reseed alone decides which set of particles is seen.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Emberway.Engine.Particles;

/// <summary>One emitter of a <see cref="ParticleEffect"/>. Its particles live in its own space and move with it.</summary>
public sealed class ParticleEmitter : Graphic
{
    private const float GoldenShare = 0.618034f;

    private readonly ParticleEffect _effect;
    private readonly EmitterRecipe _recipe;
    private readonly float _largestScale;
    private readonly Picture _picture;
    private uint _seed;
    private readonly List<Rect> _drawn = [];
    private readonly List<Sprite> _sprites = [];

    internal ParticleEmitter(ParticleEffect effect, EmitterRecipe recipe) : base("emitter")
    {
        (_effect, _recipe, Color, Additive) = (effect, recipe, recipe.Color, recipe.Add);
        // The scale at the widest a particle gets, capped at 2: size 64 growing to 1.5 on a
        // picture 128 wide gives 0.75. Warm and Draw both base their resolution on it.
        _largestScale = Math.Min(2, recipe.Size.High * recipe.Grow.Highest / recipe.Picture.Size.X);

        // Rasterised stretched, a particle is scaled alike both ways, and all of them are drawn in one call.
        _picture = recipe.Picture.Stretched(recipe.Stretch);
        _picture.Warm(_largestScale);
    }

    public float Delay => _recipe.Delay;
    public float Duration => _recipe.Duration;
    public bool Loops => _recipe.Loop;

    /// <summary>The longest that a particle lives.</summary>
    public float Lifetime => _recipe.Life.High;

    /// <summary>In its own space, the boxes of the particles that its last painting showed at half strength or more.</summary>
    public IReadOnlyList<Rect> Drawn => _drawn;

    internal void Reseed() => _seed = Scatter.NewSeed();

    protected internal override void Draw(Painter painter)
    {
        // Cleared before the early return, so that during the delay no boxes remain from an
        // earlier play.
        _drawn.Clear();
        var time = _effect.Age - Delay;
        if (time < 0)
        {
            return;
        }

        var interval = (double)Duration / _recipe.Count;
        // With duration 1, count 10 and lifetime 0.5, at time 2 the interval is 0.1 and numbers 15
        // to 20 may be alive. Without a loop the cap at 9 then leaves none. A burst has no
        // interval, so all its particles share one age.
        var (oldest, newest) = interval > 0
            ? ((long)Math.Max(0, (time - Lifetime) / interval), (long)(time / interval))
            : (0, _recipe.Count - 1);
        if (!Loops)
        {
            newest = Math.Min(newest, _recipe.Count - 1);
        }

        _sprites.Clear();
        for (var number = oldest; number <= newest; number++)
        {
            AddParticle((uint)number, (float)(time - number * interval));
        }

        var pixelsPerUnit = _largestScale * painter.ScreenPixelsPerUnit;
        if (painter.DrawSprites(_picture, pixelsPerUnit, CollectionsMarshal.AsSpan(_sprites), Tint))
        {
            return;
        }

        // Each sprite is turned about its own centre, then moved to its place, then taken into the
        // emitter's space, which must be put back afterwards.
        var space = painter.Matrix;
        foreach (var sprite in _sprites)
        {
            painter.Matrix = Matrix3x2.CreateRotation(sprite.Radians) * Matrix3x2.CreateTranslation(sprite.Place) * space;
            var tint = sprite.IsCore ? new Tint(Color.White.WithAlpha(sprite.Color.A), Additive: true) : Tint with { Multiply = sprite.Color };
            painter.DrawPicture(_picture, new Rect(-sprite.Size / 2, sprite.Size), tint, pixelsPerUnit);
        }

        painter.Matrix = space;
    }

    private void AddParticle(uint number, float age)
    {
        var recipe = _recipe;
        // Seeded by number, a particle draws the same values in every frame. Keep the draws below
        // in a fixed order that does not depend on age, or it would jump about in flight.
        var chance = new Scatter(_seed + number);
        var progress = age / chance.Within(recipe.Life);
        if (progress >= 1)
        {
            return;
        }

        // Stepping by the golden share spreads any run of particles evenly over the range.
        var share = (number % 1024 * GoldenShare + new Scatter(~_seed).Next() + chance.Next() * 0.05f) % 1;
        var angle = recipe.Angle.At(share);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        // Speed decaying as e^(-drag * age), summed over the age: at drag 5, 0.2 s of flight
        // covers what 0.126 s would at full speed. Zero drag is kept apart because it would divide
        // by zero.
        var flown = recipe.Drag > 0 ? (1 - MathF.Exp(-recipe.Drag * age)) / recipe.Drag : age;
        var place = new Vector2(chance.Within(recipe.X), chance.Within(recipe.Y) - recipe.Gravity * age * age / 2)
            + new Vector2(sin, cos) * (chance.Within(recipe.Radius) + chance.Within(recipe.Speed) * flown);
        if (recipe.Home)
        {
            // Minus the emitter's position is the effect's origin seen from here. Squaring makes
            // the pull start gently: at half its life a particle is a quarter of the way home.
            place = Vector2.Lerp(place, -LocalPosition, progress * progress);
        }

        var turn = chance.Within(recipe.Turn) + chance.Within(recipe.Spin) * age + (recipe.Align ? angle : 0);
        var width = chance.Within(recipe.Size) * recipe.Grow.At(progress);
        var size = new Vector2(width, width * _picture.Size.Y / _picture.Size.X);
        var color = recipe.To is { } last ? Color.Lerp(Color, last, progress) : Color;
        color *= new Color(recipe.Boost, recipe.Boost, recipe.Boost, recipe.Alpha.At(progress));

        if (color.A >= 0.5f)
        {
            // A square on the longer side, whatever the particle's turn.
            var reach = Math.Max(size.X, size.Y) / 2;
            _drawn.Add(new Rect(place - new Vector2(reach), new Vector2(2 * reach)));
        }

        // Turn counts clockwise, but with y up a positive rotation goes the other way.
        var radians = float.DegreesToRadians(-turn);
        _sprites.Add(new Sprite(place, radians, size, color));
        if (recipe.Core > 0)
        {
            _sprites.Add(new Sprite(place, radians, size * recipe.Core, color, IsCore: true));
        }
    }
}
