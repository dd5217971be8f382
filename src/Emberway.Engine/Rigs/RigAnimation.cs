/*
 * Parses animation text into named sets of tracks and events, and poses a rig's parts from them.
 * ReadAll hands each line to ReadLine, which starts an animation or adds to the latest one. Apply
 * later writes each track's value at a given time into the poses.
 */
namespace Emberway.Engine.Rigs;

public readonly record struct RigEvent(string Name, float Time);

/// <summary>One named animation of a rig.</summary>
public sealed class RigAnimation
{
    /// <summary>
    /// Part is an index into the partIds given to ReadAll, so the poses passed to Apply must be in
    /// that same order.
    /// </summary>
    private readonly List<(int Part, Channel Channel, Keyframes Keys)> _tracks = [];
    private readonly List<RigEvent> _events = [];

    private RigAnimation(string name, float duration) => (Name, Duration) = (name, duration);

    public string Name { get; }
    public float Duration { get; }
    public IReadOnlyList<RigEvent> Events => _events;

    /// <summary>Reads an .anim file. Figures share such files, so tracks of parts that are not listed are dropped.</summary>
    internal static List<RigAnimation> ReadAll(string file, string text, List<string> partIds)
    {
        List<RigAnimation> animations = [];
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                ReadLine(line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries), animations, partIds);
            }
            catch (FormatException problem)
            {
                throw new FormatException($"{file}, line {index + 1}: {problem.Message}", problem);
            }
        }

        return animations;
    }

    /// <summary>
    /// Channels without a track keep what the pose already holds, so callers fill in the rest poses
    /// first.
    /// </summary>
    internal void Apply(float time, Span<Pose> poses)
    {
        foreach (var (part, channel, keys) in _tracks)
        {
            poses[part].Set(channel, keys.At(time));
        }
    }

    private static void ReadLine(string[] words, List<RigAnimation> animations, List<string> partIds)
    {
        switch (words)
        {
            case [] or [['#', ..], ..]:
                break;
            // Must come before the track case, whose pattern fits this line too. Rig takes the
            // playhead modulo the duration, hence the check for more than zero.
            case ["animation", var name, var seconds] when Keyframes.Number(seconds) is > 0 and var duration:
                animations.Add(new RigAnimation(name, duration));
                break;
            case ["event", var name, var time] when animations is [.., var current]:
                current._events.Add(new RigEvent(name, Keyframes.Number(time)));
                break;
            case [var part, var channel, .. var keys] when animations is [.., var current]:
                current.AddTrack(partIds.IndexOf(part), channel, keys);
                break;
            default:
                throw new FormatException("expected an animation, then its tracks and events");
        }
    }

    private void AddTrack(int part, string channelName, string[] words)
    {
        // The names in the text are those of the Channel members, with hyphens and case ignored:
        // "scale-x" is ScaleX. Renaming a member changes what files may say.
        if (!Enum.TryParse<Channel>(channelName.Replace("-", ""), ignoreCase: true, out var channel))
        {
            throw new FormatException($"no channel \"{channelName}\"");
        }

        var keys = words switch
        {
            ["linear", .. var rest] => new Keyframes(rest, Blend.Linear),
            ["step", .. var rest] => new Keyframes(rest, Blend.Step),
            _ => new Keyframes(words, Blend.Smooth),
        };
        // Checked only after the channel and keys are parsed, so a malformed track throws even
        // when its part is not listed and IndexOf gave -1.
        if (part >= 0)
        {
            _tracks.Add((part, channel, keys));
        }
    }
}
