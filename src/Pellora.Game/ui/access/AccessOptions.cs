using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// The two accessibility settings, read straight from the settings store each time they matter,
/// so switching one in the settings popup changes the board and the map at once, with no restart.
/// </summary>
public static class AccessOptions
{
    public const string SymbolsOnDots = "SymbolsOnDots";
    public const string ReducedMotion = "ReducedMotion";

    /// <summary>The most particles one burst throws while motion is reduced.</summary>
    public const int CalmBurst = 4;

    public static bool Symbols(World world) => world.Store.GetInt(SymbolsOnDots) != 0;

    public static bool Reduced(World world) => world.Store.GetInt(ReducedMotion) != 0;

    /// <summary>How many particles a burst that wants <paramref name="wanted"/> throws: every burst asks here.</summary>
    public static int Burst(World world, int wanted) => Reduced(world) ? Math.Min(wanted, CalmBurst) : wanted;
}
