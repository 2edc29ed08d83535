using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>The keyboard's two rings, hidden until a key is used: round the focused button, and round a focused level coin.</summary>
public static class FocusRings
{
    public const float FocusMargin = 16f;

    public static void Build(World world, CanvasGlobalMenu menus)
    {
        var buttonRing = UiParts.Image(world, menus.gameObject, "FocusRing", "focus", new Vector2(200f, 200f), Vector2.Zero, 0);
        buttonRing.gameObject.SetActive(false);
        var coinRing = BoardTemplates.Picture(world, "CoinFocusRing", "focus/coin", 15);
        coinRing.gameObject.SetActive(false);
        // The ring's picture draws its band in the 16 px round the button, clear of the face and of captions beside it.
        menus.gameObject.AddComponent(new KeyFocus { buttonRing = buttonRing, coinRing = coinRing, margin = FocusMargin });
    }
}
