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
            .SelectMany(type => WithGenericBases(type).Where(at => game.Contains(at.Assembly)))
            .Distinct()
            .SelectMany(type => type.GetMethods(Everything).Concat<MethodBase>(type.GetConstructors(Everything))));

    // A class made from a generic one runs the base's code as its own arguments make it, which no other type declares.
    private static IEnumerable<Type> WithGenericBases(Type type)
    {
        yield return type;
        for (var at = type.BaseType; at is not null; at = at.BaseType)
        {
            if (at is { IsGenericType: true, ContainsGenericParameters: false })
            {
                yield return at;
            }
        }
    }

    /// <summary>
    /// A generic type over objects: its code is the one that every list of objects shares, so that the first list of
    /// rows that a screen opens finds it compiled. A parameter that must be of some class is made that class, whose code
    /// is the same; a type whose parameters must be something else stays open.
    /// </summary>
    private static Type Shared(Type type)
    {
        if (!type.IsGenericTypeDefinition)
        {
            return type;
        }

        var arguments = type.GetGenericArguments().Select(SharedArgument).ToArray();
        return arguments.All(argument => argument is not null) ? type.MakeGenericType(arguments!) : type;
    }

    private static Type? SharedArgument(Type parameter)
    {
        var constraints = parameter.GetGenericParameterConstraints();
        var attributes = parameter.GenericParameterAttributes;
        if (attributes.HasFlag(GenericParameterAttributes.NotNullableValueTypeConstraint)
            || constraints.Any(constraint => constraint.IsInterface || constraint.ContainsGenericParameters))
        {
            return null;
        }

        var argument = constraints.SingleOrDefault() ?? typeof(object);
        return !attributes.HasFlag(GenericParameterAttributes.DefaultConstructorConstraint)
            || (!argument.IsAbstract && argument.GetConstructor(Type.EmptyTypes) is not null) ? argument : null;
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
