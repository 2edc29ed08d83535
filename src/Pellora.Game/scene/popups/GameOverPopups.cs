/*
 * Builds two hidden popups under the given parent and returns neither, so they have to be reached
 * through the scene by name. Each takes its buttons' actions from its own manager.
 */
using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Game.scene.popups;

/// <summary>The pay-to-continue pair: "MenuPreGameOver" offers a last chance for 12 gems, "MenuGameOver" follows a refusal.</summary>
public static class GameOverPopups
{
    public static void Build(World world, SceneObject menus)
    {
        var offer = PopupLook.Popup(world, menus, "MenuPreGameOver", "Last chance!", new Vector2(860f, 800f));
        PopupLook.Icon(offer, offer.Image, "icon", "icon/moves", 170f, new Vector2(0f, 160f));
        PopupLook.Body(offer, offer.Image, "Message", "Keep your progress and play on.", new Vector2(0f, 20f));
        // PriceButton leaves its "Price" label blank, so the amount is written here. It is display
        // text only: Play is passed no price from this place.
        PopupLook.PriceButton(offer, offer.Image, "Play", "Continue", new Vector2(0f, -170f), offer.Manager.Play, 600f)
            .gameObject.Find("Price")!.GetComponent<Engine.Rendering.TextLabel>()!.text = "12";

        var over = PopupLook.Popup(world, menus, "MenuGameOver", "Game over", new Vector2(860f, 700f));
        PopupLook.Body(over, over.Image, "Message", "Better luck next time!", new Vector2(0f, 80f));
        PopupLook.Button(over, over.Image, "Again", "Try again", "green", new Vector2(0f, -130f), over.Manager.Again, 520f);
    }
}
