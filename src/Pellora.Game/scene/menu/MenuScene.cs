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
        menus.specialpackButton = buttons.mapTopBar?.Find("Pack/SpecialPack");
        menus.specialpackButtonIcon = menus.specialpackButton?.Find("Icon")?.GetComponent<Engine.Rendering.UiImage>();
        menus.specialpackSprites = ["pack/1", "pack/2", "pack/3", "pack/4"];
        MainMenuLayout.Build(world, menus, buttons, level, options.Menu);
        SettingsPopup.Build(world, menus, buttons);
    }
}
