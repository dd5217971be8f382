namespace Emberway.Game.UI;

/// <summary>A number that runs towards its target, starting from 0.</summary>
internal sealed class RollingCounter(Label label)
{
    private const float Briskness = 6;

    private float _shown;

    public float Target { get; set; }

    public void JumpTo(float amount)
    {
        Target = _shown = amount;
        label.Text = Global.serializeNumber(amount, 0);
    }

    public void Roll(float dt)
    {
        if (_shown == Target)
        {
            return;
        }

        var next = _shown + (Target - _shown) * Math.Clamp(dt * Briskness, 0, 1);

        // Among the millions a float cannot take the last small steps, and would stay short of the target for ever.
        var isStuck = dt > 0 && next == _shown;
        _shown = isStuck || Math.Abs(next - Target) < 1 ? Target : next;
        label.Text = Global.serializeNumber(_shown, 0);
    }
}
