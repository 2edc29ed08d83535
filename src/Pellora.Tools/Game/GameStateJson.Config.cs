/*
 * Writes the "config" object in three steps: the static fields of RemoteConfigData found by
 * reflection, then the static values on InitScript, then the packs of the current profile. The
 * first two do not depend on a profile. The pack entries do, and they are absent rather than null
 * when this world has none.
 */
using System.Reflection;
using System.Text.Json;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Tools.Game;

/// <summary>The "config" field: every remote configuration value as the game reads it, and what the profile took from its texts.</summary>
public static partial class GameStateJson
{
    /// <summary>
    /// Constants and readonly fields are filtered out, which leaves the public static fields that
    /// can be assigned. The list is built once, but the values are read at each write. A field
    /// added to RemoteConfigData shows up under its own name without a change here.
    /// </summary>
    private static readonly FieldInfo[] ConfigFields = typeof(RemoteConfigData).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => !f.IsLiteral && !f.IsInitOnly)
        .ToArray();

    private static void WriteConfig(Utf8JsonWriter json, World world)
    {
        json.WriteStartObject("config");
        foreach (var field in ConfigFields)
        {
            switch (field.GetValue(null))
            {
                case bool flag:
                    json.WriteBoolean(field.Name, flag);
                    break;
                case int number:
                    json.WriteNumber(field.Name, number);
                    break;
                // Matches whatever is left, null included. A value that is not a string becomes a
                // JSON null, so a field of a new type needs its own case above.
                case var text:
                    json.WriteString(field.Name, text as string);
                    break;
            }
        }

        json.WriteBoolean("rateActive", InitScript.rateActive);
        json.WriteNumber("ratePer_Days", InitScript.ratePer_Days);
        json.WriteNumber("ratePer_initial", InitScript.ratePer_initial);
        json.WriteNumber("ratePer_nextSteps", InitScript.ratePer_nextSteps);
        json.WriteBoolean("crosspromo_Active", InitScript.crosspromo_Active);
        json.WriteString("crossPromo_PackageID", InitScript.crossPromo_PackageID);
        json.WriteNumber("crosspromo_ClickCount", InitScript.crosspromo_ClickCount);
        json.WriteString("crossPromo_uniqueIndex", InitScript.crossPromo_uniqueIndex);
        // True only if the button exists, belongs to this world's menus and is active along with
        // its parents.
        json.WriteBoolean("crossPromoShown", CanvasGlobalMenu.Instance is { crossPromoButton: { } button } menus && menus.World == world && button.ActiveInHierarchy);
        if (GameStart.Profile(world) is { } profile)
        {
            json.WriteStartArray("mypacks");
            foreach (var pack in profile.mypacks)
            {
                json.WriteStartObject();
                json.WriteString("packName", pack.packName);
                json.WriteNumber("maxCount", pack.maxCount);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            // The remote pack is found by position, so packsValues must hold at least four entries
            // and keep this one at index 3.
            var remote = profile.packsValues[3];
            json.WriteStartObject("remotePack");
            json.WriteBoolean("isActive", remote.isActive);
            json.WriteString("PackName", remote.PackName);
            json.WriteString("uniqueIndex", remote.uniqueIndex);
            json.WriteNumber("Gems", remote.Gems);
            json.WriteEndObject();
        }

        json.WriteEndObject();
    }
}
