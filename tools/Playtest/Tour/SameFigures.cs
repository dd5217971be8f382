using System.Text.RegularExpressions;

namespace Emberway.Playtest.Tour;

/// <summary>
/// Finds a stat of one hero or piece of gear that two screens of the same moment show as different figures under the
/// same caption, so that the player cannot tell which is right. A caption that says what its figure is, such as
/// "Attack (base)", names another stat.
/// </summary>
public sealed partial class SameFigures
{
    private readonly Dictionary<(object Moment, string Thing, string Caption), List<(string Screen, string Figure)>> _shown = [];
    private HashSet<string>? _names;

    /// <summary>Notes the captions and figures of the screen on top, and of the thing that it or its opener names.</summary>
    /// <param name="moment">What stays the same while nothing is bought, spent or changed: the game and its save.</param>
    public void Note(object moment, string screen, string view, Sight sight)
    {
        var seen = sight.Texts.Where(text => text.Paint.Screen?.Name == view).Select(text => text.Label).ToList();
        if ((ThingOf(seen) ?? ThingOf(Beneath(sight, view))) is not { } thing)
        {
            return;
        }

        foreach (var (caption, figure) in seen.SelectMany(Figures).Distinct())
        {
            var shown = _shown.TryGetValue((moment, thing, caption), out var list) ? list : _shown[(moment, thing, caption)] = [];
            shown.Add((screen, figure));
        }
    }

    public IEnumerable<string> Problems => _shown
        .Where(entry => entry.Value.Select(shown => shown.Figure).Distinct().Count() > 1)
        .Select(entry => $"the same stat as different figures: {entry.Key.Thing} {entry.Key.Caption} "
            + string.Join(", ", entry.Value.DistinctBy(shown => shown.Figure).Select(shown => $"{shown.Figure} on {shown.Screen}")));

    // The screen beneath is the one that opened this one, and speaks of the same thing.
    private static List<Label> Beneath(Sight sight, string view)
    {
        var screens = sight.Texts.Select(text => text.Paint.Screen).OfType<UIBase>().Distinct().ToList();
        var index = screens.FindIndex(screen => screen.Name == view);
        var opener = index > 0 ? screens[index - 1] : null;
        return [.. sight.Texts.Where(text => opener is not null && text.Paint.Screen == opener).Select(text => text.Label)];
    }

    private string? ThingOf(List<Label> labels)
    {
        _names ??= [.. HeroDataConfig.HeroConfigDict.Values.Select(hero => hero.name)
            .Concat(EquipmentDataConfig.EquipmentConfigDict.Values.Select(piece => piece.name))
            .Select(TextManager.instance.GetText)];
        return labels.Select(label => label.Text).Where(_names.Contains).Distinct().ToList() is [var one] ? one : null;
    }

    /// <summary>A caption's figure: in the same label after its colon, or in the first label of its row that starts with one.</summary>
    private static IEnumerable<(string Caption, string Figure)> Figures(Label label)
    {
        var text = Tag().Replace(label.Text, "");
        if (Inline().Match(text) is { Success: true } inline)
        {
            yield return (inline.Groups["caption"].Value.Trim(), inline.Groups["figure"].Value);
            yield break;
        }

        if (text == "" || Figure().IsMatch(text) || label.Parent is not { } row)
        {
            yield break;
        }

        var figure = row.Descendants().OfType<Label>().Where(other => other != label && other.ActiveInScene)
            .Select(other => Figure().Match(Tag().Replace(other.Text, ""))).FirstOrDefault(match => match.Success);
        if (figure is not null && row.Descendants().OfType<Label>().Count(other => !Figure().IsMatch(other.Text)) == 1)
        {
            yield return (text, figure.Value);
        }
    }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex(@"^[+-]?\d[\d.,]*[A-Za-z]*%?$")]
    private static partial Regex Figure();

    [GeneratedRegex(@"^(?<caption>[^:：\d]+)[:：]\s*(?<figure>[+-]?\d[\d.,]*[A-Za-z]*%?)")]
    private static partial Regex Inline();
}
