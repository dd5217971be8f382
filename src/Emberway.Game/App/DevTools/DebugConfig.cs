namespace Emberway.Game.App;

/// <summary>The developer panel's cheats. They last for the run and are never saved.</summary>
public static class DebugConfig
{
    /// <summary>Heroes get their hit points back after every hit.</summary>
    public static bool IsFullHp { get => Current.FullHp; set => Current.FullHp = value; }

    /// <summary>Heroes start with full rage and keep it.</summary>
    public static bool IsFullEnergy { get => Current.FullEnergy; set => Current.FullEnergy = value; }

    /// <summary>The board makes red gems in place of purple ones.</summary>
    public static bool IsSimple { get => Current.Simple; set => Current.Simple = value; }

    public static bool IsOneHitKill { get => Current.OneHitKill; set => Current.OneHitKill = value; }

    private static Flags Current => Run.State<Flags>();

    private sealed class Flags
    {
        public bool FullHp, FullEnergy, Simple, OneHitKill;
    }
}
