/*
 * Turns an effect's text into a checked list of emitter recipes. Read fetches the text and cuts it
 * into words, ReadEmitters uses them up in order, and Needed looks up the pictures and other
 * effects they mention. A missing file gives null, while a malformed one throws a FormatException
 * that Read prefixes with the file's name.
 */
namespace Emberway.Engine.Particles;

/// <summary>
/// A .fx file. "emitter PICTURE" begins an emitter, and the words up to the next one are its options (see
/// <see cref="EmitterRecipe"/>). "like EFFECT" takes over another effect's emitters, with the options that follow it.
/// </summary>
public sealed record ParticleData(string Name, IReadOnlyList<EmitterRecipe> Emitters) : IAsset<ParticleData>
{
    public static ParticleData? Read(AssetLibrary library, string name)
    {
        if (library.ReadText(name + ".fx") is not { } text)
        {
            return null;
        }

        try
        {
            var words = text.Split('\n').Where(line => !line.TrimStart().StartsWith('#'))
                .SelectMany(line => line.Split([' ', '\r'], StringSplitOptions.RemoveEmptyEntries));
            var emitters = ReadEmitters(library, new Queue<string>(words));
            // A loop's births are spaced duration / count apart, so with no duration there would
            // be one burst and no repeat.
            return emitters.Count > 0 && !emitters.Exists(emitter => emitter is { Loop: true, Duration: <= 0 })
                ? new ParticleData(name, emitters)
                : throw new FormatException("expected an emitter, and a duration for each that loops");
        }
        catch (FormatException problem)
        {
            throw new FormatException($"{name}.fx: {problem.Message}", problem);
        }
    }

    private static List<EmitterRecipe> ReadEmitters(AssetLibrary library, Queue<string> words)
    {
        List<EmitterRecipe> emitters = [];
        var firstOpen = 0;
        while (words.TryDequeue(out var word))
        {
            if (word is "emitter" or "like" && words.TryDequeue(out var address))
            {
                // Options reach every emitter from here on: after one "emitter", a "like" that
                // brings three sets this to 1, and the next options change emitters 1 to 3.
                firstOpen = emitters.Count;
                emitters.AddRange(word == "like"
                    ? Needed<ParticleData>(library, address).Emitters
                    : [new EmitterRecipe(Needed<Picture>(library, address))]);
                continue;
            }

            for (var i = firstOpen; i < emitters.Count; i++)
            {
                // The recipe is replaced by a changed copy, so an effect named by "like" keeps its
                // own.
                emitters[i] = emitters[i].With(word);
            }
        }

        return emitters;
    }

    private static T Needed<T>(AssetLibrary library, string address) where T : class, IAsset<T> =>
        library.Get<T>(address) ?? throw new FormatException($"there is no \"{address}\"");
}
