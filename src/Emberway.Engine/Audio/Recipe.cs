/*
 * Reads a sound's text file into notes with a patch, a pitch in hertz and times in seconds, ready
 * for the synthesiser. The constructor does all the reading: ReadFile splits lines into words,
 * ReadLine acts on the first, and play and track lines add notes. A line sees only what was read
 * before it, so voices, bars and the step must precede their use; a used file fills the same
 * state.
 */
namespace Emberway.Engine.Audio;

/// <summary>
/// Start and Length are seconds. Equality is by value, patch included, which lets the synthesiser
/// render notes that differ only in Start once.
/// </summary>
internal readonly record struct Note(Patch Patch, float Hertz, float Start, float Length);

/// <summary>A .sound file as a list of notes. The head of assets/Audio/voices.sound explains the format.</summary>
internal sealed class Recipe
{
    /// <summary>
    /// A letter's index is its distance from C in semitones, the blanks being the black keys: D is
    /// 2, E 4, F 5, B 11.
    /// </summary>
    private const string Scale = "C D EF G A B";

    private readonly AssetLibrary _library;
    private readonly Dictionary<string, Patch> _voices = [];
    private readonly Dictionary<string, string[]> _bars = [];
    private float _step = 0.125f;

    public Recipe(AssetLibrary library, string name)
    {
        _library = library;
        ReadFile(name);
    }

    public List<Note> Notes { get; } = [];

    /// <summary>Sets how loud the finished sound is made.</summary>
    public SoundClass Class { get; private set; } = SoundClass.Event;

    public (float Delay, float Feedback) Echo { get; private set; }
    public bool Loops { get; private set; }

    /// <summary>A loop is as long as its longest track; any other sound lasts until it has died away.</summary>
    public float Seconds => Loops
        ? TrackSeconds
        : Notes.Select(note => note.Start + note.Length + note.Patch.Release).DefaultIfEmpty().Max() + Echo.Delay * 4;

    private float TrackSeconds { get; set; }

    private static float Hertz(string pitch)
    {
        if (char.IsDigit(pitch[0]))
        {
            return Patch.Number(pitch);
        }

        // The last character is the octave, a single digit. A4 is 9 + 4 * 12 = 57, hence 440 Hz;
        // C#4 is 0 + 1 + 48 = 49, about 277 Hz.
        var semitone = Scale.IndexOf(pitch[0]) + pitch[1] switch { '#' => 1, 'b' => -1, _ => 0 } + (pitch[^1] - '0') * 12;
        return Scale.Contains(pitch[0])
            ? 440 * MathF.Pow(2, (semitone - 57) / 12f)
            : throw new FormatException($"no note \"{pitch}\"");
    }

    private void ReadFile(string name)
    {
        var text = _library.ReadText(name + ".sound") ?? throw new FormatException($"{name}.sound is missing");
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                ReadLine(line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            }
            catch (Exception problem) when (problem is FormatException or KeyNotFoundException or ArgumentException)
            {
                // A problem in a used file passes through here once per level, so the message
                // names each file and line leading to it.
                throw new FormatException($"{name}.sound, line {index + 1}: {problem.Message}", problem);
            }
        }
    }

    private void ReadLine(string[] words)
    {
        switch (words)
        {
            case [] or [['#', ..], ..]:
                break;
            case ["use", var name]:
                ReadFile(name);
                break;
            case ["class", var kind]:
                Class = Enum.Parse<SoundClass>(kind, ignoreCase: true);
                break;
            case ["echo", var delay, var feedback]:
                Echo = (Patch.Number(delay), Patch.Number(feedback));
                break;
            case ["loop"]:
                Loops = true;
                break;
            case ["step", var seconds]:
                _step = Patch.Number(seconds);
                break;
            case ["voice", var name, var kind, .. var options]:
                _voices[name] = Voice(kind, options);
                break;
            case ["play", var voice, var pitch, var start, var length, .. var options]:
                Notes.Add(new Note(Voice(voice, options), Hertz(pitch), Patch.Number(start), Patch.Number(length)));
                break;
            case ["bar", var name, .. var steps]:
                _bars[name] = [.. steps.Where(step => step != "|")];
                break;
            case ["track", var voice, .. var bars]:
                ReadTrack(Voice(voice, []), bars);
                break;
            default:
                throw new FormatException($"cannot follow \"{words[0]}\"");
        }
    }

    /// <summary>
    /// A voice read earlier hides a wave of the same name. Options apply left to right, each to a
    /// copy, so the stored voice stays as it was.
    /// </summary>
    private Patch Voice(string kind, string[] options) => options.Aggregate(
        _voices.GetValueOrDefault(kind) ?? new Patch(Enum.Parse<Wave>(kind, ignoreCase: true)), (patch, option) =>
            patch.With(option));

    private void ReadTrack(Patch patch, string[] bars)
    {
        var position = 0;
        foreach (var entry in bars.Select(bar => bar.Split('*')))
        {
            // The count was split off first, then the shift: A^12*2 plays bar A twice, at
            // 2^(12/12) = 2 times its pitch.
            var bar = entry[0].Split('^');
            var shift = MathF.Pow(2, bar is [_, var semitones] ? Patch.Number(semitones) / 12 : 0);
            // A name that is no bar counts as one step, so a lone pitch or rest can stand in a
            // track.
            var steps = _bars.GetValueOrDefault(bar[0]) ?? [bar[0]];
            for (var repeats = entry is [_, var count] ? Patch.Number(count) : 1; repeats > 0; repeats--, position += steps.Length)
            {
                foreach (var (index, step) in steps.Index().Where(step => step.Item is not ("." or "-")))
                {
                    // In "A4 - ." the note is held for 2 steps. The search ends with the bar, so a
                    // dash that opens the next one is silence, not a longer note.
                    var held = 1 + steps.Skip(index + 1).TakeWhile(next => next == "-").Count();
                    Notes.AddRange(step.Split('+')
                        .Select(pitch => new Note(patch, Hertz(pitch) * shift, (position + index) * _step, held * _step)));
                }
            }
        }

        TrackSeconds = Math.Max(TrackSeconds, position * _step);
    }
}
