/*
 * Builds the booster help popup by laying a fixed list of texts down a panel from PopupLook, above
 * an OK button that closes it through the popup's own manager.
 */
using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>"BoostInfo": what each booster does.</summary>
public static class BoostInfoPopup
{
    /// <summary>
    /// Shown top to bottom in this order; the index also gives each text its object name, "Line1"
    /// onwards.
    /// </summary>
    private static readonly string[] Lines =
    [
        "Extra moves: five more moves to reach the goal.",
        "Extra time: more seconds on the clock.",
        "Stripes: striped dots on the board from the start.",
        "Bomb: clears the dots around the cell you pick.",
        "Shovel: digs out the dot you pick.",
        "Energy: clears the row and the column you pick.",
        "Colour mix: a third of the dots take one colour as the level starts.",
    ];

    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "BoostInfo", "Boosters", new Vector2(900f, 1360f));
        // Centres step down by 130 from 430, so the seventh sits at -350; an eighth would land at
        // -480, crowding the button at -530.
        for (var i = 0; i < Lines.Length; i++)
        {
            // A long line, above all a translated one, would be shrunk past reading on one line.
            PopupLook.BalancedBody(p, p.Image, "Line" + (i + 1), Lines[i], new Vector2(0f, 430f - i * 130f), 38f, 42);
        }

        PopupLook.Button(p, p.Image, "Ok", "OK", "grey", new Vector2(0f, -530f), p.Manager.CloseMenu, 360f, "CloseMenu");
        return p.Root;
    }
}
