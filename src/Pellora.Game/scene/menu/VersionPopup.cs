/*
 * Builds the hidden version popup and the version label, which the main menu also shows on its own
 * tag; Build returns the popup with its OK button so that the caller can wire up closing.
 */
using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>The popup "Version" that greets a returning player after an update.</summary>
public static class VersionPopup
{
    /// <summary>
    /// The popup's shade takes 59 and its panel 60, so the contents go at 61.
    /// </summary>
    private const int Order = 60;

    public static (SceneObject Popup, UiButton Ok) Build(World world, CanvasGlobalMenu menus)
    {
        var (popup, panel) = MenuParts.Popup(world, menus.gameObject, "Version", new Vector2(880f, 720f), Order);
        MenuParts.Text(world, panel, "Title", "What's new", 84f, new Vector2(0f, 240f), UiParts.Ink, Order + 1, bold: true);
        MenuParts.Text(world, panel, "Line1", "Thanks for updating!", 44f, new Vector2(0f, 110f), UiParts.SoftInk, Order + 1);
        MenuParts.Text(world, panel, "Line2", "New levels and a smoother map.", 44f, new Vector2(0f, 40f), UiParts.SoftInk, Order + 1);
        VersionLine(world, panel, 34f, new Vector2(0f, -50f), UiParts.SoftInk, Order + 1);
        // The click does nothing until MainMenuLayout sets onClick to VersionDetails.Close,
        // because that object is created from the popup returned here.
        var ok = MenuParts.Button(world, panel, "Ok", "OK", "green", new Vector2(0f, -210f), Order + 1, () => { }, handler: "CloseMenu");
        return (popup, ok);
    }

    /// <summary>The label "Version" naming the game's version in the current language.</summary>
    public static void VersionLine(World world, SceneObject parent, float size, Vector2 at, Engine.Rendering.Rgba colour, int order)
    {
        var label = MenuParts.Text(world, parent, "Version", "Version {DATA_VALUE}", size, at, colour, order);
        label.gameObject.AddComponent(new LocalizationCallBack { type = LocalizedData.version });
        // Text looked the term up before the callback was attached, so the term is applied again
        // with it in place.
        label.gameObject.GetComponent<Localize>()!.Apply();
    }
}
