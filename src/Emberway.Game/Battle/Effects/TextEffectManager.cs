namespace Emberway.Game.Battle;

/// <summary>The numbers and words that float up from a role.</summary>
public sealed class TextEffectManager : MonoSingleton<TextEffectManager>
{
    private readonly List<Label> _damageTextList = [];
    private readonly Queue<Label> _damageTextPool = new();

    public void CreateDamageText(Vector2 bodyPosition, DamageType type, int damage)
    {
        var number = Global.serializeNumber(damage);
        var (text, size, color, des) = type switch
        {
            DamageType.Double => (number, 52, Skin.Gold, "克制"),
            DamageType.Weaken => (number, 34, Skin.Muted, "被克"),
            DamageType.NoHero => (number, 28, Skin.Muted, "无英雄"),
            DamageType.Miss => ("Miss", 36, Skin.Muted, null),
            DamageType.Resistance => (TextManager.instance.GetText("抵抗"), 34, Skin.Muted, null),
            _ => (number, 42, Skin.Cream, (string?)null),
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
            Skin.Text("damageText").With(Skin.Text("des", style: TextStyle.Caption).Top(-18)));

    private void Show(Vector2 position, string text, float size, Color color, string? des)
    {
        var label = _damageTextPool.TryDequeue(out var idle) ? idle : Build();
        _damageTextList.Add(label);
        (label.Active, label.Alpha, label.WorldPosition) = (true, 1, position);
        (label.FontSize, label.Text, label.Color) = (size, text, color);
        label.Get<Label>("des").Text = des is null ? "" : TextManager.instance.GetText(des);
        label.BringToFront();
        Tween.Sequence()
            .Append(label.MoveBy(new Vector2(0, 50), 0.3f))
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
