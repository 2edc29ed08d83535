using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>What the game scene holds around the levels: the main menu, its popups and the global buttons.</summary>
public static class MenuScene
{
    public static void Build(World world, CanvasGlobalMenu menus, LevelManager level, SceneObject levelCanvas, LaunchOptions options)
    {
        var buttons = GlobalButtons.Build(world, levelCanvas);
        MainMenuLayout.Build(world, menus, buttons, level, options.Menu);
        SettingsPopup.Build(world, menus);
    }
}
