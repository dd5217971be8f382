namespace Emberway.Playtest.Lint;

/// <summary>
/// The busiest stretch of a battle, as the ear gets it: a twenty-step cascade with bombs, skills and deaths over the
/// battle music, played through the real mixer. The mix is balanced when the limiter hardly has to act on it.
/// </summary>
public static class BusyBattle
{
    public const int Steps = 20;

    private const float StepSeconds = 0.4f, FlightSeconds = 0.22f;
    private const string MusicAddress = "Audio/Bgm/bgm_战斗", Skills = "Battle/Audios/SkillVoices/", Buffs = "Battle/Audios/BuffVoices/";

    /// <summary>The addresses of the sounds that it plays, the music first.</summary>
    public static IEnumerable<string> Sounds => [MusicAddress, .. Script().Select(cue => cue.Sound.Address).Distinct()];

    /// <summary>The deepest cut of the limiter in decibels, with the battle played at <paramref name="speed"/>.</summary>
    public static float DeepestLimiting(float speed) =>
        DeepestLimiting(speed, Run.Current.Assets.Get<AudioClip>);

    /// <param name="clipAt">The clip at an address, to be played.</param>
    public static float DeepestLimiting(float speed, Func<string, AudioClip?> clipAt)
    {
        var mixer = new SoundManager();
        mixer.ConnectSpeakers();
        var music = mixer.Play(clipAt(MusicAddress), mixer.GroupOf("Bgm"))!;
        music.Clip.Samples.Wait();
        var (position, output) = (0, new float[SoundManager.SampleRate / 100]);

        // The cascade begins a little before the music's loudest moment, so the two meet at their worst.
        var loudestAt = Array.IndexOf(music.Clip.Samples.Result, music.Clip.Samples.Result.MaxBy(Math.Abs));
        var start = Math.Max(0, loudestAt - (int)(StepSeconds * 3 * SoundManager.SampleRate));
        foreach (var (seconds, (address, group)) in Script().OrderBy(cue => cue.Seconds))
        {
            for (var due = start + (int)(seconds / speed * SoundManager.SampleRate); position < due; position += output.Length)
            {
                mixer.Mix(output);
            }

            mixer.Play(clipAt(address), mixer.GroupOf(group), pitch: speed)?.Clip.Samples.Wait();
        }

        for (var rest = 0; rest < 200; rest++)
        {
            mixer.Mix(output);
        }

        return mixer.DeepestLimiting;
    }

    // What a cascade sounds: each step bursts gems, fires their bullets and hits; bombs go off, rage fills and skills fly.
    private static IEnumerable<(float Seconds, (string Address, string Group) Sound)> Script()
    {
        string[] skills = ["explosion", "roar", "quake", "burst", "slash", "zap", "flame"];
        for (var step = 0; step < Steps; step++)
        {
            var at = step * StepSeconds;
            yield return (at, Named("MatchSound", AudioUtil.MATCH_SOUND_ELIMINATE));
            yield return (at + 0.05f, Named("OtherSound", AudioUtil.OTHER_SOUND_SHOOT));
            yield return (at + 0.05f + FlightSeconds, Named("OtherSound", AudioUtil.OTHER_SOUND_BULLET_HIT));
            if (step % 3 == 1)
            {
                yield return (at, Named("OtherSound", AudioUtil.OTHER_SOUND_BOOM));
            }

            if (step % 5 == 2)
            {
                yield return (at + 0.02f, Named("OtherSound", AudioUtil.OTHER_SOUND_LIGHTNING_BOOM));
            }

            if (step % 4 == 3)
            {
                yield return (at + 0.1f, Named("OtherSound", AudioUtil.OTHER_SOUND_FULL_ENERGY));
                yield return (at + 0.3f, Named("OtherSound", AudioUtil.OTHER_SOUND_SKILL));
                yield return (at + 0.45f, Clip(Skills + skills[step / 4 % skills.Length]));
                yield return (at + 0.6f, Clip(Buffs + (step % 8 == 3 ? "burn" : "poison")));
            }

            if (step % 6 == 5)
            {
                yield return (at + 0.3f, Named("OtherSound", AudioUtil.OTHER_SOUND_DEAD));
            }
        }
    }

    private static (string Address, string Group) Named(string database, string name) => ($"Audio/{database}/{name}", database);

    private static (string Address, string Group) Clip(string address) => (address, "SkillSound");
}
