/*
 * Brings up the main menu at three window sizes and checks that its Shade image hides the map:
 * active, sorted above the map's canvas, large enough once scaled, and fully opaque in each theme
 * that SelectObjects applies.
 */
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.scene;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Menu;

/// <summary>The main menu is a title screen of its own: nothing of the map shows through it, in any theme or window.</summary>
public sealed class TitleScreenTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    [InlineData(1080, 2400)]
    public void The_menus_backdrop_is_opaque_covers_the_window_and_lies_above_the_map_in_every_theme(int width, int height)
    {
        using var game = new MenuGame();
        // The size is set before the menu is brought up, so the layout meets the tested window
        // from the start.
        game.World.Screen.width = width;
        game.World.Screen.height = height;
        game.ToMainMenu();
        var backdrop = game.Popup(MainMenuScript.Menu).Find("Shade")!.GetComponent<UiImage>()!;
        var menuCanvas = CanvasSpace.CanvasOf(backdrop.gameObject)!;
        var mapCanvas = game.World.Find("LevelsMap")!.Find("MapCanvas")!.GetComponent<Canvas>()!;
        var scale = menuCanvas.ScaleFor(width, height);

        Assert.True(backdrop.gameObject.ActiveInHierarchy);
        Assert.True(menuCanvas.sortingOrder > mapCanvas.sortingOrder, "the map's canvas draws over the menu");
        // Image sizes are in canvas units and the window is in pixels; at a scale of 2, a width of
        // 540 units covers 1080 pixels.
        Assert.True(backdrop.size.X * scale >= width && backdrop.size.Y * scale >= height, "the backdrop leaves part of the window bare");
        for (var theme = 1; theme <= SelectObjects.ThemeCount; theme++)
        {
            SelectObjects.Instance!.OnButtonChange(theme);
            game.Host.Step();
            Assert.Equal(1f, backdrop.color.a);
            Assert.NotEqual(Rgba.White, backdrop.color);
        }
    }
}
