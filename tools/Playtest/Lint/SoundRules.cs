using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Text;

namespace Emberway.Playtest.Lint;

/// <summary>
/// The mix, measured: every recipe is made by the engine and played through its mixer, and its loudness,
/// peak, spectrum and edges are held to the marks below.
/// </summary>
internal sealed class SoundRules(Content content) : RuleSet(content)
{
    /// <summary>Every sound's figures, and the limiter's deepest cut in a busy battle at each speed.</summary>
    public sealed record Measurement(List<SoundFigures> Sounds, List<(float Speed, float Cut)> Limiting);

    public const float Tolerance = 3, MusicTolerance = 1, MusicSpread = 1, Spread = 9, UnderMusic = 6;
    public const float MostLimiting = 1;
    public const float LeastApart = 2.5f;
    public const float HighestTruePeak = -1, MostTreble = 0.1f, MostBass = 0.7f, LargestStep = 0.01f;

    private const string Voices = "Audio/voices";

    // Making and playing a sound takes up to seconds, and the tests lint the same recipes many times, each time with
    // one or none changed: a sound is measured once for the text of its recipe, the busy battle once for those it plays.
    private static readonly ConcurrentDictionary<string, Lazy<SoundFigures>> Figures = new();
    private static readonly ConcurrentDictionary<string, Lazy<List<(float Speed, float Cut)>>> Limitings = new();

    // The music takes seconds to make, and the busy battle plays it again whenever a sound of the battle changes: a clip
    // is made once for the text of its recipe, whatever copy of the assets it is read from.
    private static readonly ConcurrentDictionary<string, AudioClip?> Clips = new();
    private static readonly float[] BattleSpeeds = [1, 2];

    public override void Check()
    {
        var measurement = Measure(Content.Library);
        var (sounds, limiting) = (measurement.Sounds, measurement.Limiting);
        foreach (var (speed, cut) in limiting)
        {
            if (cut > MostLimiting)
            {
                Content.Problems.Add(
                    $"Audio/Bgm/bgm_战斗.sound: a busy battle at speed {speed} over it needs {cut:0.0} dB of limiting; at most {MostLimiting}");
            }
        }

        foreach (var sound in sounds)
        {
            Check(sound);
        }

        CheckTheDocs(measurement);

        var effects = sounds.Where(sound => sound.Class != SoundClass.Music).ToList();
        var music = sounds.Where(sound => sound.Class == SoundClass.Music).ToList();
        if (effects.Count > 0)
        {
            var (quietest, loudest) = (effects.MinBy(sound => sound.Loudest)!, effects.MaxBy(sound => sound.Loudest)!);
            Expect(
                loudest.Loudest - quietest.Loudest <= Spread, loudest,
                $"is {loudest.Loudest - quietest.Loudest:0.0} LU louder than {quietest.Address}; at most {Spread} apart");
        }

        foreach (var (one, other) in effects.SelectMany((one, index) => effects.Skip(index + 1).Select(other => (one, other))))
        {
            Expect(
                SoundMeter.Apart(one, other) >= LeastApart, other,
                $"its spectrum is {SoundMeter.Apart(one, other):0.0} dB from {one.Address}'s; a sound must be told apart by at least {LeastApart}");
        }

        if (music.Count > 0)
        {
            var (quietest, loudest) = (music.MinBy(sound => sound.Integrated)!, music.MaxBy(sound => sound.Integrated)!);
            Expect(
                loudest.Integrated - quietest.Integrated <= MusicSpread, loudest,
                $"is {loudest.Integrated - quietest.Integrated:0.0} LU louder than {quietest.Address}; at most {MusicSpread} apart");
            var loudestMusic = music.Max(sound => sound.Loudest);
            foreach (var effect in effects)
            {
                Expect(
                    effect.Loudest >= loudestMusic - UnderMusic, effect,
                    $"L100 {effect.Loudest:0.0} is {loudestMusic - effect.Loudest:0.0} LU under the music's loudest "
                        + $"{loudestMusic:0.0}; at most {UnderMusic}");
            }
        }
    }

    /// <summary>Every recipe's figures, in the order of their addresses, measured once for the same recipes.</summary>
    public static Measurement Measure(AssetLibrary library)
    {
        var names = library.Files.Where(file => file.EndsWith(".sound", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).Select(AssetLibrary.NameOf).ToList();
        var sources = names.ToDictionary(name => name, name => Source(library, name, []));
        AudioClip? ClipOf(string name) => sources.TryGetValue(name, out var source)
            ? Clips.GetOrAdd(name + '\n' + source, _ => library.Get<AudioClip>(name))
            : library.Get<AudioClip>(name);
        var sounds = names.Where(name => name != Voices).Select(name => (
            Source: sources[name],
            Figures: Figures.GetOrAdd(name + '\n' + sources[name], _ => new(() => Figure(library, ClipOf(name)!))))).ToList();
        var played = string.Join('\n', BusyBattle.Sounds.Select(name => name + '\n' + sources.GetValueOrDefault(name)));
        var limiting = Limitings.GetOrAdd(played, _ => new(() => names.Contains("Audio/Bgm/bgm_战斗")
            ? [.. BattleSpeeds.Select(speed => (speed, InARun(library, () => BusyBattle.DeepestLimiting(speed, ClipOf))))]
            : []));

        // Side by side, the longest recipes first, as the music takes seconds; a figure that another lint is measuring
        // is waited for.
        var longestFirst = Partitioner.Create(
            sounds.Index().OrderByDescending(sound => sound.Item.Source.Length), EnumerablePartitionerOptions.NoBuffering);
        var measured = new SoundFigures[sounds.Count];
        Parallel.ForEach(longestFirst, sound => measured[sound.Index] = sound.Item.Figures.Value);
        return new Measurement([.. measured], limiting.Value);
    }

    // A recipe reads the recipes that it uses, and what it sounds like follows from all of their texts.
    private static string Source(AssetLibrary library, string name, HashSet<string> read)
    {
        var text = read.Add(name) ? library.ReadText(name + ".sound") ?? "" : "";
        var used = text.Split('\n')
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            .Where(words => words is ["use", _]).Select(words => Source(library, words[1], read));
        return string.Join('\n', [text, .. used]);
    }

    private static SoundFigures Figure(AssetLibrary library, AudioClip clip) => InARun(library, () =>
    {
        clip.Samples.Wait();
        return SoundMeter.Measure(clip);
    });

    // The meter needs a run for the mixer's clock, on a thread of its own so that no caller's run is disturbed.
    private static T InARun<T>(AssetLibrary library, Func<T> measure)
    {
        var result = default(T)!;
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                using var run = new Run(new RunOptions { Library = library, DataFolder = Path.GetTempPath(), Log = new GameLog() });
                result = measure();
            }
            catch (Exception problem)
            {
                failure = ExceptionDispatchInfo.Capture(problem);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
        return result;
    }

    /// <summary>The table of every sound's figures and the busy battle's limiting, as docs/content.md shows them.</summary>
    public static string Table(Measurement measurement)
    {
        var sounds = measurement.Sounds;
        var table = new StringBuilder()
            .AppendLine("| sound | class | seconds | L100 | LUFS | LRA | dBTP | > 8 kHz | < 200 Hz | centre | worst step |")
            .AppendLine("|---|---|--:|--:|--:|--:|--:|--:|--:|--:|--:|");
        foreach (var sound in sounds)
        {
            var music = sound.Class == SoundClass.Music;
            var (integrated, range) = music
                ? (sound.Integrated.ToString("0.0", CultureInfo.InvariantCulture), sound.Range.ToString("0.0", CultureInfo.InvariantCulture))
                : ("", "");
            table.AppendLine(
                CultureInfo.InvariantCulture,
                $"| {sound.Address} | {sound.Class.ToString().ToLowerInvariant()} | {sound.Seconds:0.00} | {sound.Loudest:0.0} | "
                    + $"{integrated} | {range} | {sound.TruePeak:0.0} | {sound.Treble:0%} | {sound.Bass:0%} | {sound.Centre:0} Hz | "
                    + $"{WorstStep(sound):0.000} |");
        }

        var limiting = measurement.Limiting.Select(pair => string.Create(CultureInfo.InvariantCulture, $"{pair.Cut:0.0} dB at speed {pair.Speed}"));
        return table.AppendLine()
            .AppendLine(CultureInfo.InvariantCulture, $"A busy battle over the battle music needs {string.Join(" and ", limiting)} of limiting.")
            .ToString();
    }

    // The table beside the recipes is only worth reading while it says what they measure.
    private void CheckTheDocs(Measurement measurement)
    {
        var docs = Path.Combine(Content.Library.Folder, "..", "docs", "content.md");
        var table = Table(measurement);
        if (File.Exists(docs) && !File.ReadAllText(docs).ReplaceLineEndings("\n").Contains(table, StringComparison.Ordinal))
        {
            Content.Problems.Add($"docs/content.md: the table of sounds is not what they measure; it should read\n{table}");
        }
    }

    private static float WorstStep(SoundFigures sound) =>
        new[] { sound.StartStep, sound.EndStep, sound.StopStep, sound.PauseStep, sound.ResumeStep, sound.CrossfadeStep }.Max();

    private void Check(SoundFigures sound)
    {
        var target = sound.Class.Target();
        if (sound.Class == SoundClass.Music)
        {
            Expect(
                Math.Abs(sound.Integrated - target) <= MusicTolerance, sound,
                $"integrated loudness {sound.Integrated:0.0} LUFS; the music's mark is {target} ± {MusicTolerance}");
        }
        else
        {
            Expect(
                Math.Abs(sound.Loudest - target) <= Tolerance, sound,
                $"L100 {sound.Loudest:0.0} LUFS; a {sound.Class.ToString().ToLowerInvariant()} sound's mark is {target} ± {Tolerance}");
            Expect(sound.Treble <= MostTreble, sound, $"{sound.Treble:0%} of its energy is above 8 kHz; at most {MostTreble:0%}");
            Expect(
                sound.Bass <= MostBass, sound,
                $"{sound.Bass:0%} of its energy is below 200 Hz, which small speakers drop; at most {MostBass:0%}");
        }

        Expect(sound.TruePeak <= HighestTruePeak, sound, $"true peak {sound.TruePeak:0.0} dBTP; at most {HighestTruePeak}");
        foreach (var (edge, step) in new[]
        {
            ("start", sound.StartStep), ("end", sound.EndStep), ("stop", sound.StopStep), ("pause", sound.PauseStep),
            ("resume", sound.ResumeStep), ("cross-fade", sound.CrossfadeStep),
        })
        {
            Expect(step <= LargestStep, sound, $"its {edge} leaves a step of {step:0.000}; at most {LargestStep}");
        }
    }

    private void Expect(bool holds, SoundFigures sound, string problem)
    {
        if (!holds)
        {
            Content.Problems.Add($"{sound.Address}.sound: {problem}");
        }
    }
}
