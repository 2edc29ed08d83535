/*
 * Writes the "ads" object from two sources: the overlay found in the scene gives the ad on screen,
 * and the mediation controller gives the loaded units and the request counts. Without a controller
 * in this world the whole field is null.
 */
using System.Text.Json;
using Pellora.Engine.Scene;
using Pellora.Game.monetisation;

namespace Pellora.Tools.Game;

/// <summary>The "ads" field: the ad on screen, the units holding an ad, and the loads asked per unit.</summary>
public static partial class GameStateJson
{
    private static void WriteAds(Utf8JsonWriter json, World world)
    {
        if (GoogleMediationController.Instance is not { } ads || ads.World != world)
        {
            json.WriteNull("ads");
            return;
        }

        json.WriteStartObject("ads");
        // Any missing step on the way, from the canvas to the overlay's current ad, ends in null
        // and so in "shown": null.
        if (world.Find("CanvasGlobal")?.Find("AdOverlay")?.GetComponent<AdOverlay>()?.Current is { } shown)
        {
            json.WriteStartObject("shown");
            json.WriteString("kind", shown.Format.ToString());
            json.WriteString("unit", shown.Unit);
            json.WriteString("placement", shown.Placement);
            // An interstitial gets a null reward, which keeps it distinct from a reward of 0 on
            // another format.
            if (shown.Format == AdFormat.interstitial)
            {
                json.WriteNull("reward");
            }
            else
            {
                json.WriteNumber("reward", shown.RewardAmount);
            }

            json.WriteEndObject();
        }
        else
        {
            json.WriteNull("shown");
        }

        json.WriteStartArray("loaded");
        foreach (var (unit, ready) in ads.Units())
        {
            // Units without an ad are left out of the array rather than marked as empty.
            if (ready)
            {
                json.WriteStringValue(unit);
            }
        }

        json.WriteEndArray();
        json.WriteStartObject("requests");
        // Sorted by ordinal comparison so the order of the units does not depend on how the
        // collection lists them.
        foreach (var (unit, count) in ads.requests.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            json.WriteNumber(unit, count);
        }

        json.WriteEndObject();
        json.WriteEndObject();
    }
}
