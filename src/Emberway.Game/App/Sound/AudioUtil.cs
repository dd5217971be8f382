/*
 * Starts effects, delayed clips, music and loops through SoundManager and keeps the controllers
 * that later calls need. Named effects and clips without delay pass through PlayOnce; delayed
 * clips wait in a list that a ticker polls. PlayBGM holds a single music controller, PlayLoop one
 * for each name. This state belongs to the run, in Playing.
 */
namespace Emberway.Game.App;

/// <summary>The game's one entry for sound. No sound starts twice in a frame, however many gems burst in it.</summary>
public static partial class AudioUtil
{
    /// <summary>
    /// A delayed clip starts at the first poll after it falls due: due at 1.23 with polls at 1.2
    /// and 1.3, it sounds at 1.3.
    /// </summary>
    private const float PollSeconds = 0.1f;
    private const float SameMoment = 0.01f;

    /// <summary>One track gives way to the next over this long, rather than breaking off.</summary>
    public const float CrossfadeSeconds = 0.75f;

    /// <summary>Each is named as its sound database.</summary>
    public enum SoundCategory
    {
        /// <summary>
        /// ToString turns the members into database names, so renaming one breaks its lookups.
        /// </summary>
        Bgm,
        General,
        MatchSound,
        SkillSound,
        OtherSound,
    }

    private static Playing State => Run.State<Playing>();

    public static void Play(SoundCategory category, string audioName) =>
        PlayOnce(category, audioName, () => StartNamed(category, audioName));

    /// <param name="delay">Seconds of game time.</param>
    public static void Play(SoundCategory category, AudioClip? clip, float delay = 0)
    {
        State.Poll ??= Ticker.Every(PollSeconds, PlayDueClips);
        var group = SoundManager.Current.GroupOf(category.ToString());
        var due = Time.Elapsed + delay;
        if (clip is null)
        {
            Log.Warning("播放失败");
        }
        else if (delay == 0)
        {
            PlayOnce(category, clip.Name, () => SoundManager.Current.Play(clip, group));
        }
        else if (!(State.Delayed.Find(pending => pending.clip == clip)?.playTime - due < SameMoment))
        {
            // If no entry for this clip is waiting, the comparison with null is false and its
            // negation lets the clip in.
            State.Delayed.Add(new SkillSoundData(due, clip, group));
        }
    }

    public static void PlayBGM(string audioName)
    {
        if (State.Music is { InUse: true } music && music.Clip.Name == audioName)
        {
            music.Resume();
            return;
        }

        var fadeIn = State.Music is { InUse: true } ? CrossfadeSeconds : 0;
        // The old controller must be stopped before the next line overwrites the only reference to
        // it. The fade applies only if a track is in use; otherwise the new one starts at once.
        State.Music?.Stop(fadeIn > 0 ? CrossfadeSeconds : SoundController.EdgeSeconds);
        if ((State.Music = SoundManager.Current.Play(nameof(SoundCategory.Bgm), audioName, fadeIn)) is null)
        {
            Log.Warning("缺少背景音乐:" + audioName);
        }
    }

    public static void StopBGM()
    {
        State.Music?.Stop();
        State.Music = null;
    }

    public static void PlayLoop(SoundCategory category, string audioName)
    {
        if (State.Loops.GetValueOrDefault(audioName) is { InUse: true } loop)
        {
            loop.Resume();
        }
        else
        {
            // Stores null too when the sound is missing, so the next call simply tries again.
            State.Loops[audioName] = StartNamed(category, audioName);
        }
    }

    public static void PauseLoop(string audioName) => State.Loops.GetValueOrDefault(audioName)?.Pause();

    public static bool IsLoopPlaying(string audioName) =>
        State.Loops.GetValueOrDefault(audioName) is { InUse: true, IsPaused: false };

    /// <summary>Every sound ships with the game, so there is nothing to fetch.</summary>
    public static void DownloadAudio() { }

    /// <summary>
    /// The default of -1 stands for a name not yet started. The frame is noted only after a
    /// successful start, so a failed one may be retried within the same frame.
    /// </summary>
    private static void PlayOnce(SoundCategory category, string name, Func<SoundController?> start)
    {
        if (State.StartedInFrame.GetValueOrDefault(name, -1) != Time.Frame && start() is { } controller)
        {
            // Music and general sounds keep their pitch, while the others follow the game's speed:
            // at scale 2 they play at pitch 2.
            controller.Pitch = category is SoundCategory.Bgm or SoundCategory.General ? 1 : Time.Scale;
            State.StartedInFrame[name] = Time.Frame;
        }
    }

    private static SoundController? StartNamed(SoundCategory category, string audioName)
    {
        var controller = SoundManager.Current.Play(category.ToString(), audioName);
        if (controller is null)
        {
            Log.Warning("缺少音效:" + audioName + "或者此音效不在此Category：" + category);
        }

        return controller;
    }

    /// <summary>
    /// The predicate itself plays the clip. An entry leaves the list only once it has started, so a
    /// failed start is tried again at the next poll.
    /// </summary>
    private static void PlayDueClips() => State.Delayed.RemoveAll(static pending =>
        pending.playTime <= Time.Elapsed
            && SoundManager.Current.Play(pending.clip, pending.mixerGroup, pitch: Time.Scale) is not null);

    private sealed record SkillSoundData(double playTime, AudioClip clip, MixerGroup mixerGroup);

    private sealed class Playing
    {
        public SoundController? Music { get; set; }
        public Ticker? Poll { get; set; }
        public Dictionary<string, SoundController?> Loops { get; } = [];
        public Dictionary<string, long> StartedInFrame { get; } = [];
        public List<SkillSoundData> Delayed { get; } = [];
    }
}
