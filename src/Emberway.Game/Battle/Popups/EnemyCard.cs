/*
 * Shows the enemies of a formation as a row of portrait cards. LineUp matches each entry to a card
 * of the strip, builds one where none fits, and has Show load the pictures for the entry's colour
 * and enemy. A card keeps the config it shows in Enemy, so a tap handler given the card can read
 * whom it stands for.
 */
namespace Emberway.Game.Battle;

/// <summary>An enemy's portrait in the frame of its colour. A boss's card is larger and says so.</summary>
public sealed class EnemyCard : Button
{
    private readonly Image bg;
    private readonly Image img;
    private readonly Image frame;
    private readonly Image colorImg;

    public EnemyCard(bool isBoss) : base("enemy")
    {
        IsBoss = isBoss;
        var scale = isBoss ? 1 : 0.84f;
        this.Sized(140 * scale, 196 * scale).With(
            new Image("bg").Fill().As(out bg),
            new Image("img") { Fit = ImageFit.Cover }.Fill(12 * scale).As(out img),
            new Image("frame").Fill().As(out frame),
            Skin.Slot("colorImg", 42).TopLeft(-6, -6).As(out colorImg),
            isBoss
                ? new Image("tag", "UI/Skin/tag").Sized(112, 40).Bottom(-4).With(Skin.Text("text", "首领").Fill(4, 0, 14, 4))
                : null);
    }

    public bool IsBoss { get; }
    public EnemyConfig Enemy { get; private set; } = null!;

    public void Show(EnemyEntry entry)
    {
        (Enemy, Name) = (entry.Config, $"{entry.Config.id}");
        ResourceUtil.GetJskBgSprite(entry.Color, picture => bg.Picture = picture);
        ResourceUtil.GetRoleHeadSprite(Enemy.headIcon, picture => img.Picture = picture);
        ResourceUtil.GetJskNoNameSprite(entry.Color, picture => frame.Picture = picture);
        ResourceUtil.GetUISprite(ResourceUtil.UIPathEnum.HeroColorType, (int)entry.Color, picture => colorImg.Picture = picture);
    }

    /// <summary>Lines the entries up, each on a card of its own kind. Cards of an earlier line-up are reused.</summary>
    public static void LineUp(CardStrip strip, IEnumerable<EnemyEntry> entries, Action<EnemyCard>? onTap = null)
    {
        var spare = strip.Cards.Children.Cast<EnemyCard>().ToList();
        foreach (var entry in entries)
        {
            // Size and boss tag are fixed in the constructor, so only a card of the same kind can
            // be reused.
            var card = spare.Find(card => card.IsBoss == entry.IsBoss) ?? strip.Cards.Add(new EnemyCard(entry.IsBoss));
            spare.Remove(card);
            (card.Active, card.GivesWay) = (true, onTap is not null);
            card.SetClick(() => onTap?.Invoke(card));
            // Moving each card last in turn leaves the children in the order of the entries,
            // whichever cards were reused.
            card.BringToFront();
            card.Show(entry);
        }

        // Leftover cards stay hidden for a later line-up; this comes before SetScrollState, which
        // measures the shown cards.
        spare.ForEach(card => card.Active = false);
        strip.SetScrollState();
    }
}
