/*
 * Matches screen classes to their constants by reflection, once, and registers a factory for each.
 * Register needs a current run whose assets it can fill, and must come before the first screen is
 * loaded.
 */
namespace Emberway.Game.UI;

/// <summary>Puts every screen class that <see cref="UIConst"/> names into the asset store.</summary>
public static class Views
{
    /// <summary>
    /// Two constants with the same text would make ToDictionary throw.
    /// </summary>
    public static IReadOnlyDictionary<string, Type> ByName { get; } = typeof(UIBase).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(UIBase)))
        .Select(type => (Name: (string?)typeof(UIConst).GetField(type.Name)?.GetRawConstantValue(), Type: type))
        .Where(view => view.Name is not null)
        .ToDictionary(view => view.Name!, view => view.Type);

    public static void Register()
    {
        foreach (var (name, type) in ByName)
        {
            Run.Current.Assets.Register($"UI/Prefabs/{name}", () => (Node)Activator.CreateInstance(type)!);
        }
    }
}
