/*
 * Checks that lint measures the sounds that recipes make, not just their text. Each test alters a
 * recipe in its private copy of the assets, runs lint and looks for a problem that names the
 * sound.
 */
using Emberway.Playtest.Lint;

namespace Emberway.Tests.Playtest;

[TakesLong]
[CasesSideBySide]
public sealed class SoundRulesTests() : OnCopiedAssets("emberway-sound-")
{
    [Theory]
    [InlineData("Battle/Audios/SkillVoices/slash", "cutoff=1300 sweep=4", "cutoff=9000 sweep=1.5", "of its energy is above 8 kHz")]
    [InlineData("Audio/OtherSound/脚步声", "voice tread thud gain=0.3", "voice tread thud gain=3", "of its energy is below 200 Hz")]
    // A tick of half a millisecond cannot be made loud enough without passing the peak.
    [InlineData("Audio/OtherSound/子弹未命中", "", "use Audio/voices\nclass event\nplay sine 1000 0 0.0005 attack=0.0002 release=0.0002", "L100")]
    public void A_sound_out_of_the_mix_is_named_with_its_figure(string sound, string part, string change, string complaint)
    {
        var path = Path.Combine(_assets, sound + ".sound");
        var recipe = File.ReadAllText(path);
        // Replace changes nothing when the part is absent, so a reworded recipe fails here with a
        // clear cause. An empty part is always contained and means that the whole file is
        // replaced.
        Assert.Contains(part, recipe);
        File.WriteAllText(path, part == "" ? change : recipe.Replace(part, change));

        Assert.Contains(Linter.Run(_assets), problem => problem.StartsWith($"{sound}.sound: ") && problem.Contains(complaint));
    }

    [Fact]
    public void A_near_copy_of_another_sound_is_told()
    {
        var explosion = Path.Combine(_assets, "Battle/Audios/SkillVoices/explosion.sound");
        // Overwriting one recipe with another makes two sounds the same under different names.
        File.Copy(Path.Combine(_assets, "Audio/OtherSound/手雷.sound"), explosion, overwrite: true);

        Assert.Contains(Linter.Run(_assets), problem => problem.Contains("手雷") && problem.Contains("told apart"));
    }
}
