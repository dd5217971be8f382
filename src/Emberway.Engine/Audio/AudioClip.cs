namespace Emberway.Engine.Audio;

/// <summary>A sound. Its samples are made off the frame's thread, and only once something is there to hear them.</summary>
public sealed class AudioClip : IAsset<AudioClip>
{
    private readonly Lazy<Task<float[]>> _samples;

    private AudioClip(string address, Recipe recipe)
    {
        (Address, Name, Seconds, Loops, Class) = (address, Path.GetFileName(address), recipe.Seconds, recipe.Loops, recipe.Class);
        _samples = new(() => Task.Run(() => Synthesiser.Render(recipe)));
    }

    public string Address { get; }
    public string Name { get; }
    public float Seconds { get; }
    public bool Loops { get; }
    public SoundClass Class { get; }
    public Task<float[]> Samples => _samples.Value;

    public static AudioClip? Read(AssetLibrary library, string name) =>
        library.HasFile(name + ".sound") ? new AudioClip(name, new Recipe(library, name)) : null;
}
