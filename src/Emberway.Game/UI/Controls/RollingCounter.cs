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

        _shown = GetLerp(_shown, Target, dt);
        label.Text = Global.serializeNumber(_shown, 0);
    }

    private static float GetLerp(float curr, float to, float dt)
    {
        var next = curr + (to - curr) * Math.Clamp(dt * Briskness, 0, 1);

        // Among the millions a float cannot take the last small steps, and would stay short of the target for ever.
        var isStuck = dt > 0 && next == curr;
        return isStuck || Math.Abs(next - to) < 1 ? to : next;
    }
}
