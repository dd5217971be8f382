using System.Reflection;
using Emberway.Host;
using SkiaSharp;

namespace Emberway.Desktop;

/// <summary>Uses spare cores while the game loads, so that no screen stutters or lacks a picture when it first opens.</summary>
public static class Preheater
{
    private const BindingFlags Everything =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>The sounds of taps, screens and rewards, which the first clicks play.</summary>
    private const string ScreenSounds = "Audio/General/";

    /// <summary>In the order they are needed. At full size they stand in until the size that is shown has been drawn.</summary>
    private static readonly string[] Folders = ["UI/Skin/", "UI/Icons/", "Match3/", "Battle/HeroCard/"];

    /// <returns>
    /// Done when the game's code is compiled: here two to three seconds after the start, as the first screen answers.
    /// </returns>
    public static Task Start(AssetLibrary library)
    {
        InBackground(() => GameLoading.Warm(library));
        var compiled = InBackground(() => Compile(
            [typeof(Run).Assembly, typeof(GameBoot).Assembly, typeof(GameLauncher).Assembly, typeof(Preheater).Assembly],
            [typeof(SKCanvas).Assembly, typeof(HarfBuzzSharp.Buffer).Assembly]));
        InBackground(() => DrawCommonPictures(library));
        InBackground(() => ReadScreenSounds(library));
        return compiled;
    }

    // Not in the pool, where the pictures and requests that a frame is waiting for would queue behind it.
    private static Task InBackground(Action work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <param name="uncompiled">Libraries that ship without compiled code, of which the game's code calls much.</param>
    private static void Compile(Assembly[] game, Assembly[] uncompiled) =>
        new CodeReach(new HashSet<Assembly>([.. game, .. uncompiled])).Compile(game.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsSubclassOf(typeof(Delegate)))
            .Select(Shared)
            .SelectMany(type => type.GetMethods(Everything).Concat<MethodBase>(type.GetConstructors(Everything))));

    /// <summary>
    /// A generic type over objects: its code is the one that every list of objects shares, so that the first list of
    /// rows that a screen opens finds it compiled. A type whose parameters must be something else stays open.
    /// </summary>
    private static Type Shared(Type type)
    {
        if (!type.IsGenericTypeDefinition)
        {
            return type;
        }

        var parameters = type.GetGenericArguments();
        return parameters.All(static parameter =>
                !parameter.GenericParameterAttributes.HasFlag(GenericParameterAttributes.NotNullableValueTypeConstraint)
                && parameter.GetGenericParameterConstraints().Length == 0)
            ? type.MakeGenericType([.. parameters.Select(static _ => typeof(object))])
            : type;
    }

    // Read in the frame of the first click, a sound's notes and the code that reads them had cost it five milliseconds.
    private static void ReadScreenSounds(AssetLibrary library)
    {
        foreach (var file in library.Files.Where(file => file.StartsWith(ScreenSounds, StringComparison.Ordinal) && file.EndsWith(".sound")))
        {
            library.Get<AudioClip>(file);
        }
    }

    private static void DrawCommonPictures(AssetLibrary library)
    {
        foreach (var name in Folders.SelectMany(folder =>
            library.Names.Where(name => name.StartsWith(folder, StringComparison.Ordinal))))
        {
            if (name.Contains("/Rigs/"))
            {
                library.Get<RigData>(name)?.Warm().Wait();
            }
            else
            {
                library.Get<Picture>(name)?.Warm().Wait();
            }
        }
    }
}
