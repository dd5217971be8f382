namespace Emberway.Playtest.Tour;

/// <summary>Starts games in the tour's language, takes their pictures and notes what is wrong with them.</summary>
/// <param name="folder">Without one, no pictures are taken.</param>
public sealed class Tourist(string language, string? folder)
{
    private readonly List<TestGame> _games = [];
    private readonly Wording _wording = new(language);
    private readonly Reading _reading = new(language);

    public SortedSet<string> Screens { get; } = [];
    public SortedSet<string> Problems { get; } = [];

    public SameFigures Figures { get; } = new();

    /// <inheritdoc cref="GameSetup.PlayFrame"/>
    public Action<Run>? PlayFrame { get; init; }

    /// <inheritdoc cref="GameSetup.Library"/>
    public AssetLibrary? Library { get; init; }

    /// <summary>Looks at each screen once it has settled, before its picture is taken.</summary>
    public Action<TestGame, string>? OnCapture { get; init; }

    /// <summary>The game started last. The tour disposes of its games.</summary>
    public TestGame Game => _games[^1];

    public TestGame NewGame() => Follow(TestGame.NewGame(language, Watched(null)));

    /// <summary>A game before its first frame.</summary>
    public TestGame Launch() => Follow(new TestGame(Watched(new GameSetup { Language = language })));

    /// <inheritdoc cref="TestGame.AtMainView"/>
    public TestGame AtMainView(int level = 10, Action? prepare = null, GameSetup? setup = null) =>
        Follow(TestGame.AtMainView(level, language, prepare, Watched(setup)));

    /// <summary>Lets the screen settle, writes its picture and checks every text that is showing.</summary>
    public void Capture(string view, string? state = null, float settleSeconds = 0.5f)
    {
        var name = state is null ? view : $"{view}.{state}";
        // In a window a new screen shows only once it is warm, some frames after it was asked for; without one, at once.
        if (Views.ByName.ContainsKey(view))
        {
            Game.TryWaitUntil(() => Game.Find(view) is not null, seconds: 5);
        }

        Game.Wait(settleSeconds);
        OnCapture?.Invoke(Game, name);
        if (folder is not null)
        {
            Game.Screenshot(Path.Combine(folder, name + ".png"));
        }

        Screens.Add(name);
        if (Views.ByName.ContainsKey(view) && Game.Find(view) is null)
        {
            Problems.Add($"{name}: the screen is not showing");
        }

        foreach (var label in Game.Run.Scene.Root.Descendants().OfType<Label>().Where(label => label.ActiveInScene))
        {
            Problems.UnionWith(FaultsOf(label).Select(fault => $"{fault}: {label.Path} \"{label.Text}\""));
        }

        var sight = new Sight(Game.Run.Scene);
        Figures.Note(Moment, name, view, sight);
        Problems.UnionWith(Amber.FaultsOf(sight, view).Concat(Rivets.FaultsOf(sight)).Select(fault => $"{name}: {fault}"));
        var shown = sight.Painted.FirstOrDefault(paint => paint.Node.Name == view && paint.Node is UIBase)?.Order ?? 0;
        foreach (var text in sight.Texts.Where(text => !IsTableRow(text.Label)))
        {
            // What lies beneath the screen in the picture had its own picture taken.
            var isBeneath = text.Paint.Order < shown && text.Paint.Screen is not null;
            var faults = (isBeneath
                ? new[] { Placing.CoverFault(text, sight, isBeneath) }.OfType<string>()
                : _wording.FaultsOf(text.Label.Text).Concat(Placing.FaultsOf(text, sight)).Concat(_reading.FaultsOf(text)))
                .Concat(Covering.FaultsOf(text, sight, isBeneath));
            Problems.UnionWith(faults.Select(fault => $"{name}: {fault}: {text.Label.Path} \"{Flat(text.Label.Text)}\""));
        }

        Problems.UnionWith(Covering.PicturesCovered(sight, shown).Select(fault => $"{name}: {fault}"));
        Problems.UnionWith(Backdrops.SeeThrough(sight, shown).Select(fault => $"{name}: {fault}"));
        Problems.UnionWith(Pointers.Astray(sight, shown).Select(fault => $"{name}: {fault}"));
        Problems.UnionWith(Crowding.FaultsOf(sight).Select(fault => $"{name}: {fault}"));
        if (folder is not null)
        {
            File.AppendAllLines(TextsFile, sight.Texts.Select(text => $"{name}\t{text.Label.Path}\t{Flat(text.Label.Text)}"));
        }
    }

    private const string BrokeOff = " broke off: ";

    /// <summary>The legs that ended early, and so showed only the screens before their fault.</summary>
    public IEnumerable<string> BrokenOff => Problems.Where(problem => problem.Contains(BrokeOff, StringComparison.Ordinal));

    internal void Visit(TourStop stop) => Visit(stop.Area, stop.Visit);

    internal void Visit(string area, Action<Tourist> leg)
    {
        try
        {
            leg(this);
        }
        catch (Exception problem)
        {
            Problems.Add($"{area}{BrokeOff}{problem}");
        }

        _games.ForEach(Leave);
        _games.Clear();
    }

    // What the screens of one game show of a thing agrees until something is bought, spent or changed.
    private (TestGame, int) Moment =>
        (Game, HashCode.Combine(BagSaveData.instance.ToJson(), BattleSaveData.instance.ToJson(), FrequentSaveData.instance.ToJson()));

    private GameSetup Watched(GameSetup? setup) =>
        (setup ?? new GameSetup()) with { PlayFrame = PlayFrame, Library = setup?.Library ?? Library };

    /// <summary>Every text that a picture showed, as "screen, node path, text", one a line.</summary>
    public string TextsFile => Path.Combine(folder!, "texts.tsv");

    // The developer panel lists rows as the tables name them.
    private static bool IsTableRow(Label label) => label.Enclosing<Dropdown>()?.Enclosing<UIPopup_Debug>() is not null;

    private static string Flat(string text) => text.Replace("\n", "\\n").Replace("\t", " ");

    private static bool IsChinese(string text) => text.Any(letter => letter is >= '一' and <= '鿿');

    // The game before is done with once another starts. Kept to the end of their area, the tutorial's games had each
    // held its screens, its surfaces and its server, and together made the bench's peak of memory.
    private TestGame Follow(TestGame game)
    {
        _games.ForEach(Leave);
        _games.Clear();
        game.Run.Enter();
        game.Log.ExpectsErrors = true;
        _games.Add(game);
        return game;
    }

    private IEnumerable<string> FaultsOf(Label label)
    {
        if (label.IsClipped)
        {
            yield return "clipped text";
        }

        if (label.MissingGlyphs.Any())
        {
            yield return $"missing glyphs {string.Concat(label.MissingGlyphs.Distinct())}";
        }

        if (language == "en" && !IsTableRow(label) && IsChinese(label.Text))
        {
            yield return "untranslated text";
        }
    }

    private void Leave(TestGame game)
    {
        game.Run.Enter();

        // Looking up a text that is translated already finds no row, and is no fault. Only in English can such a text
        // be told from a source text; every row has all three languages, so that covers the others too.
        var untranslated = game.Log.Warnings
            .Where(line => language == "en" && line.StartsWith(TextManager.MissingTextWarning, StringComparison.Ordinal))
            .Select(line => line[TextManager.MissingTextWarning.Length..])
            .Where(IsChinese);
        Problems.UnionWith(untranslated.Select(text => $"missing translation: \"{text}\""));
        Problems.UnionWith(game.MissedAssets.Select(name => "missing asset: " + name));
        game.Dispose();
        Problems.UnionWith(game.Log.TakeErrors().Select(error => "error: " + error));
    }
}
