using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.profile;
using Pellora.Game.scene;
using Pellora.Game.ui;

namespace Pellora.Tools.Game;

/// <summary>
/// How a run of the game begins (the loading screen, then the main menu over the map), when its
/// first screen has settled so a script may go on, and which screen is up. The game's singletons
/// outlive a crashed world in this process, so each is taken only when it belongs to this world.
/// </summary>
public static class GameStart
{
    /// <summary>The longest a start may take, in game time, before the run is reported as stuck.</summary>
    public const double Timeout = 60;

    public static void Build(World world, int seed, ServiceOptions services) =>
        StartScene.Build(world, new LaunchOptions(Seed: seed, Menu: true) { Services = services });

    /// <summary>The main menu is up over the map, its entrance played and nothing moving.</summary>
    public static bool Settled(World world) =>
        Scene(world) == "menu" && world.Tweens.Count == 0 && LevelMapDisplayer.Instance is { inertion.Y: 0f } map && map.World == world;

    /// <summary>"loading", "menu", "map" or "game": which screen the player sees.</summary>
    public static string Scene(World world) =>
        Level(world) is not { } level ? "loading"
        : level.gameStatus != GameState.Map ? "game"
        : MainMenuScript.Instance is { } menu && menu.World == world && menu.gameObject.ActiveInHierarchy ? "menu"
        : "map";

    public static LevelManager? Level(World world) => LevelManager.Instance is { } level && level.World == world ? level : null;

    public static InitScript? Profile(World world) => InitScript.Instance is { } profile && profile.World == world ? profile : null;
}
