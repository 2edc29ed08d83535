using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>
/// The map's cross-promotion button under the lives chip: the promoted app's icon on a white
/// tile with a caption. It sits in a holder of its own, which the bar shows and hides with its
/// chips, while the button itself waits hidden until the profile finds a promotion to show.
/// </summary>
public static class CrossPromoButton
{
    private const int Order = 10;
    private const float Tile = 150f;

    public static void Build(World world, SceneObject bar, GUIEvents events)
    {
        var holder = world.Create("Promo", bar);
        holder.LocalPosition = new Vector3(-440f, -580f, 0f);
        var tile = UiParts.Image(world, holder, "CrossPromo", "promo/tile", new Vector2(Tile, Tile), Vector2.Zero, Order);
        var icon = UiParts.Image(world, tile.gameObject, "Icon", "promo/more", new Vector2(Tile - 24f, Tile - 24f), Vector2.Zero, Order + 1);
        var caption = MenuParts.Text(world, tile.gameObject, "Caption", "New game", 34f, new Vector2(0f, -Tile / 2f - 30f), Rgba.White, Order + 2, bold: true);
        caption.outlineColor = MenuParts.TitleOutline;
        tile.gameObject.AddComponent(new UiButton { size = tile.size, onClick = events.CrossPromoClick, handler = "CrossPromoClick" });
        tile.gameObject.SetActive(false);
        if (CanvasGlobalMenu.Instance is { } menus)
        {
            menus.crossPromoButton = tile.gameObject;
            menus.crosspromo_Icon = icon;
        }
    }
}
