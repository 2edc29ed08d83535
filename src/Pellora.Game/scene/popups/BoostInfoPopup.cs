using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Game.scene.popups;

/// <summary>"BoostInfo": what each booster does.</summary>
public static class BoostInfoPopup
{
    private static readonly string[] Lines =
    [
        "Extra moves: five more moves to reach the goal.",
        "Extra time: more seconds on the clock.",
        "Stripes: striped dots on the board from the start.",
        "Bomb: clears the dots around the cell you pick.",
        "Shovel: digs out the dot you pick.",
        "Energy: clears a whole row.",
        "Colour bomb: clears every dot of one colour.",
    ];

    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "BoostInfo", "Boosters", new Vector2(900f, 1120f));
        for (var i = 0; i < Lines.Length; i++)
        {
            PopupLook.Body(p, p.Image, "Line" + (i + 1), Lines[i], new Vector2(0f, 330f - i * 110f), 38f);
        }

        PopupLook.Button(p, p.Image, "Ok", "OK", "grey", new Vector2(0f, -440f), p.Manager.CloseMenu, 360f, "CloseMenu");
        return p.Root;
    }
}
