namespace Emberway.Game.Battle;

/// <summary>The numbers and words that float up from a role.</summary>
public sealed class TextEffectManager : MonoSingleton<TextEffectManager>
{
    /// <summary>How far a number floats up from where it shows.</summary>
    public const float Rise = 50;

    /// <summary>Half the height of the largest number, from its middle to the top of its ink and a little more.</summary>
    public const float TallestHalf = 40;

    private readonly List<Label> _damageTextList = [];
    private readonly Queue<Label> _damageTextPool = new();

    public void CreateDamageText(Vector2 bodyPosition, DamageType type, int damage)
    {
        var number = Global.serializeNumber(damage);
        // Damage reads in the kit's key-number gold at the size of a main button; what falls short is quieter.
        var (text, size, color, des) = type switch
        {
            DamageType.Double => (number, 60, Skin.Gold, "克制"),
            DamageType.Weaken => (number, 44, Skin.Muted, "被克"),
            DamageType.NoHero => (number, 40, Skin.Muted, "无英雄"),
            DamageType.Miss => ("Miss", 44, Skin.Muted, null),
            DamageType.Resistance => (TextManager.instance.GetText("抵抗"), 40, Skin.Muted, null),
            _ => (number, 52, Skin.Gold, (string?)null),
        };
        Show(bodyPosition, text, size, color, des);
    }

    public void CreateHealText(Vector2 bodyPosition, int heal) =>
        Show(bodyPosition, Global.serializeNumber(heal), 40, Skin.Gain, des: null);

    public void Clear()
    {
        foreach (var label in _damageTextList.ToList())
        {
            label.KillTweens();
            Recycle(label);
        }
    }

    private static Label Build() =>
        BattleManager.GetInstance().battlePanel.Add(
            Skin.Text("damageText").Set(label => label.SortOrder = RoleView.NumbersLayer).With(Skin.Text("des", style: TextStyle.Body).Top(-22)));

    private void Show(Vector2 position, string text, float size, Color color, string? des)
    {
        var label = _damageTextPool.TryDequeue(out var idle) ? idle : Build();
        _damageTextList.Add(label);
        (label.Active, label.Alpha, label.WorldPosition) = (true, 1, position);
        (label.FontSize, label.Text, label.Color) = (size, text, color);
        label.Get<Label>("des").Text = des is null ? "" : TextManager.instance.GetText(des);
        label.BringToFront();
        Tween.Sequence()
            .Append(label.MoveBy(new Vector2(0, Rise), 0.3f))
            .AppendInterval(0.3f)
            .Append(label.FadeTo(0, 0.2f))
            .SetTarget(label).OnComplete(() => Recycle(label));
    }

    private void Recycle(Label label)
    {
        label.Active = false;
        _damageTextList.Remove(label);
        _damageTextPool.Enqueue(label);
    }
}
