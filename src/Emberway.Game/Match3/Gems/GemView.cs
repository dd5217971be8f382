namespace Emberway.Game.Match3;

/// <summary>What shows of a gem: its rig or else its still picture, between the auras of a special gem.</summary>
public sealed class GemView : Node
{
    public const float Side = 100;

    // A gem leaves a margin in its cell, and its rig is twice its size to hold the burst.
    private const float GemSide = 94;

    private readonly ParticleEffect[] _auras;
    private ParticleEffect? _birth;

    public GemView(ParticleEffect? behind = null, ParticleEffect? above = null)
    {
        _auras = [.. new[] { behind, above }.OfType<ParticleEffect>()];
        this.Sized(Side).With(behind, Image, Rig, above);
    }

    public Image Image { get; } = new Image("image").Sized(GemSide);
    public Rig Rig { get; } = new Rig("rig") { FitsRect = true }.Sized(2 * GemSide);

    public void ShowRig(bool isShown) => (Rig.Active, Image.Active) = (isShown, !isShown);

    public void ShowAuras(ColorType color)
    {
        foreach (var aura in _auras)
        {
            var emitter = aura.Emitters[0];
            emitter.Color = GemUtils.GetGemColor(color, emitter.Color.A);
            aura.Active = true;
        }
    }

    public void HideAuras() => Array.ForEach(_auras, aura => aura.Active = false);

    /// <summary>The gem has arrived in a cell.</summary>
    public void Bounce() => SpringFrom(new Vector2(1.1f, 0.88f), 0.18f);

    public void PlayBirth()
    {
        (_birth ??= Add(new ParticleEffect("birth", "Match3/Particles/birth"))).Restart();
        SpringFrom(new Vector2(1.5f), 0.25f);
    }

    // Only the rig springs: the view's own scale belongs to the hint, and its rectangle to touches.
    private void SpringFrom(Vector2 scale, float seconds)
    {
        Rig.KillTweens();
        Rig.ScaleTo(1, seconds).From(scale).SetEase(Ease.OutBack);
    }
}
