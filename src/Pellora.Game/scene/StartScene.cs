using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>
/// Where a run begins: the loading screen and then the main menu, or, for a developer's
/// <c>--level</c>, straight into the level.
/// </summary>
public static class StartScene
{
    public static void Build(World world, LaunchOptions options)
    {
        if (options.Menu)
        {
            LoadingScene.Build(world, next => GameScene.Build(next, options));
            return;
        }

        Localization.Load(world.Resources, world.Log);
        Localization.CurrentLanguage = SettingsMenu.StartLanguage(world);
        GameScene.Build(world, options);
    }

    /// <summary>Starts the game scene afresh at the end of this frame, on the options it was started with.</summary>
    public static void Reload(World world)
    {
        var options = world.Find("Main Camera")?.GetComponent<LevelLauncher>()?.options ?? new LaunchOptions(Menu: true);
        world.LoadScene(next => GameScene.Build(next, options));
    }
}
