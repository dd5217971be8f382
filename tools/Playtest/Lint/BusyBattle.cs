namespace Emberway.Playtest.Lint;

/// <summary>
/// The busiest stretch of a battle, as the ear gets it: a twenty-step cascade with bombs, skills and deaths over the
/// battle music, played through the real mixer. The mix is balanced when the limiter hardly has to act on it.
/// </summary>
public static class BusyBattle
{
    public const int Steps = 20;

    private const float StepSeconds = 0.4f, FlightSeconds = 0.22f;
    private const string Music = "bgm_战斗", Skills = "Battle/Audios/SkillVoices/", Buffs = "Battle/Audios/BuffVoices/";

    /// <summary>The deepest cut of the limiter in decibels, with the battle played at <paramref name="speed"/>.</summary>
    public static float DeepestLimiting(float speed)
    {
        var mixer = new SoundManager();
        mixer.ConnectSpeakers();
        var music = mixer.Play("Bgm", Music)!;
        music.Clip.Samples.Wait();
        var (position, output) = (0, new float[SoundManager.SampleRate / 100]);

        // The cascade begins a little before the music's loudest moment, so the two meet at their worst.
        var loudestAt = Array.IndexOf(music.Clip.Samples.Result, music.Clip.Samples.Result.MaxBy(Math.Abs));
        var start = Math.Max(0, loudestAt - (int)(StepSeconds * 3 * SoundManager.SampleRate));
        foreach (var (seconds, play) in Script(speed).OrderBy(cue => cue.Seconds))
        {
            for (var due = start + (int)(seconds / speed * SoundManager.SampleRate); position < due; position += output.Length)
            {
                mixer.Mix(output);
            }

            play(mixer)?.Clip.Samples.Wait();
        }

        for (var rest = 0; rest < 200; rest++)
        {
            mixer.Mix(output);
        }

        return mixer.DeepestLimiting;
    }

    // What a cascade sounds: each step bursts gems, fires their bullets and hits; bombs go off, rage fills and skills fly.
    private static IEnumerable<(float Seconds, Func<SoundManager, SoundController?> Play)> Script(float speed)
    {
        string[] skills = ["explosion", "roar", "quake", "burst", "slash", "zap", "flame"];
        for (var step = 0; step < Steps; step++)
        {
            var at = step * StepSeconds;
            yield return (at, Named("MatchSound", AudioUtil.MATCH_SOUND_ELIMINATE, speed));
            yield return (at + 0.05f, Named("OtherSound", AudioUtil.OTHER_SOUND_SHOOT, speed));
            yield return (at + 0.05f + FlightSeconds, Named("OtherSound", AudioUtil.OTHER_SOUND_BULLET_HIT, speed));
            if (step % 3 == 1)
            {
                yield return (at, Named("OtherSound", AudioUtil.OTHER_SOUND_BOOM, speed));
            }

            if (step % 5 == 2)
            {
                yield return (at + 0.02f, Named("OtherSound", AudioUtil.OTHER_SOUND_LIGHTNING_BOOM, speed));
            }

            if (step % 4 == 3)
            {
                yield return (at + 0.1f, Named("OtherSound", AudioUtil.OTHER_SOUND_FULL_ENERGY, speed));
                yield return (at + 0.3f, Named("OtherSound", AudioUtil.OTHER_SOUND_SKILL, speed));
                yield return (at + 0.45f, Clip(Skills + skills[step / 4 % skills.Length], speed));
                yield return (at + 0.6f, Clip(Buffs + (step % 8 == 3 ? "burn" : "poison"), speed));
            }

            if (step % 6 == 5)
            {
                yield return (at + 0.3f, Named("OtherSound", AudioUtil.OTHER_SOUND_DEAD, speed));
            }
        }
    }

    private static Func<SoundManager, SoundController?> Named(string database, string name, float speed) => mixer =>
        mixer.Play(Run.Current.Assets.Get<AudioClip>($"Audio/{database}/{name}"), mixer.GroupOf(database), pitch: speed);

    private static Func<SoundManager, SoundController?> Clip(string address, float speed) => mixer =>
        mixer.Play(Run.Current.Assets.Get<AudioClip>(address), mixer.GroupOf("SkillSound"), pitch: speed);
}
