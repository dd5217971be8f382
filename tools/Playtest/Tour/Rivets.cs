namespace Emberway.Playtest.Tour;

/// <summary>
/// Finds texts on steel plates too low for their rivets: there the two rivets of a side stand one over the other, and
/// beside a number they read as colons.
/// </summary>
public static class Rivets
{
    private const string Plate = "UI/Skin/plate";

    // As the plate's picture draws them: each rivet is this far in from its side, and a side's two rivets stand apart
    // as far as they should only on a plate at least this tall.
    private const float Inset = 16;
    private const float LowestApart = 54;

    // Nearer than this to a rivet, a letter takes it for its own mark.
    private const float Clearance = 12;

    public static IEnumerable<string> FaultsOf(Sight sight) =>
        from text in sight.Texts
        let plate = PlateOf(text)
        where plate is not null && plate.Value.Height < LowestApart && Gap(text.Ink, plate.Value) < Clearance
        select $"rivets beside the letters: {text.Label.Path} \"{text.Label.Text}\"";

    private static Rect? PlateOf(Seen text)
    {
        for (var above = text.Label.Parent; above is not null; above = above.Parent)
        {
            if (above is Image { Picture.Name: Plate } && Sight.WorldBox(above, above.Rect) is var box && box.Contains(text.Ink.Center))
            {
                return box;
            }
        }

        return null;
    }

    private static float Gap(Rect ink, Rect plate) => Math.Min(ink.X - (plate.X + Inset), plate.Max.X - Inset - ink.Max.X);
}
