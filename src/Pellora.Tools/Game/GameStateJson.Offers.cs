/*
 * Adds the "wheel", "daily" and "buttons" properties to the object that Write has already opened.
 * The wheel and streak singletons are read only when they belong to the given world; otherwise
 * fallback numbers go out, so the fields keep their shape. The button names come from a recursive
 * walk of the scene.
 */
using System.Text.Json;
using Pellora.Engine.Scene;
using Pellora.Game.monetisation;
using Pellora.Game.ui;

namespace Pellora.Tools.Game;

/// <summary>The rewarded offers: the wheel's last slot, the daily streak, and the global buttons on show.</summary>
public static partial class GameStateJson
{
    private static void WriteOffers(Utf8JsonWriter json, World world)
    {
        json.WriteStartObject("wheel");
        var wheel = CanvasGlobalMenu.Instance is { } menus && menus.World == world ? menus.prizeWheel?.GetComponent<Example_3Rewards>() : null;
        // -1 means that this world has no wheel to read.
        json.WriteNumber("rewardValue", wheel?.rewardValue ?? -1);
        json.WriteBoolean("pending", wheel?.PrizePending ?? false);
        json.WriteEndObject();

        json.WriteStartObject("daily");
        var daily = DailyRewards.Instance is { } streak && streak.World == world ? streak : null;
        json.WriteNumber("availableReward", daily?.availableReward ?? 0);
        json.WriteNumber("lastReward", daily?.lastReward ?? 0);
        json.WriteEndObject();

        json.WriteStartArray("buttons");
        foreach (var root in world.Roots)
        {
            if (root.Name == "GUIEvents" && !root.IsDestroyed)
            {
                WriteButtonsUnder(json, root);
            }
        }

        json.WriteEndArray();
    }

    private static void WriteButtonsUnder(Utf8JsonWriter json, SceneObject node)
    {
        foreach (var child in node.Children)
        {
            // A hidden node ends the walk of its whole branch, while a shown node without an
            // enabled button is still searched below.
            if (!child.ActiveInHierarchy)
            {
                continue;
            }

            if (child.GetComponent<UiButton>() is { enabled: true })
            {
                json.WriteStringValue(child.Name);
            }

            WriteButtonsUnder(json, child);
        }
    }
}
