/*
 * Builds one JSON object by passing the same writer through a run of section methods, each adding
 * its own named properties. Popup names from the session drive both the button and the label
 * sections, and labels are gathered by a recursive walk shared with the top bar. Writing also
 * consumes: toasts, analytics lines and events are reported once, so two calls in a row do not
 * give the same result. Map and level details are added only on their own screens.
 */
using System.Text.Json;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.profile;
using Pellora.Game.ui;
using Pellora.Tools.Play;

namespace Pellora.Tools.Game;

/// <summary>The state of a headless game as one JSON object: screen, popups, profile, store, labels, and the level when one is played.</summary>
public static partial class GameStateJson
{
    public static void Write(Utf8JsonWriter json, GameSession session)
    {
        var world = session.World;
        var level = GameStart.Level(world);
        json.WriteStartObject();
        // Null when this world has no level manager; Scene reports "loading" in that case.
        json.WriteString("state", level?.gameStatus.ToString());
        var scene = GameStart.Scene(world);
        json.WriteString("scene", scene);
        json.WriteStartArray("popups");
        foreach (var name in session.Popups)
        {
            json.WriteStringValue(name);
        }

        json.WriteEndArray();
        WritePopupButtons(json, session);
        WriteProfile(json, world);
        WriteStore(json, session);
        WriteLabels(json, session);
        WriteBar(json, world);
        WriteToasts(json, session);
        WriteAnalytics(json, session);
        WriteConfig(json, world);
        WritePurchase(json, session);
        WriteAds(json, world);
        WriteOffers(json, world);
        WriteThemes(json, world);
        WriteKeyboard(json, world, level);
        WriteChests(json, world);
        WriteTutorial(json, world);
        json.WriteStartArray("opened");
        foreach (var url in session.WebPages.opened)
        {
            json.WriteStringValue(url);
        }

        json.WriteEndArray();
        // The scene is tested too, because the map view can be there behind the menu; "map" is
        // then left out.
        if (MapView.Shown(world) is { } map && scene == "map")
        {
            json.WriteStartObject("map");
            json.WriteNumber("current", map.getCurrentLevel());
            json.WriteNumber("first", MapView.First(map));
            json.WriteEndObject();
        }

        // A level manager also exists on the map and menu, so its presence alone does not mean
        // that a level is being played.
        if (level is not null && scene == "game")
        {
            json.WritePropertyName("level");
            StateJson.Write(json, level, session.Events);
        }

        // Cleared only after the level has been written from them, and cleared on other screens
        // too, so old events do not turn up in a later level's state.
        session.Events.Clear();
        json.WriteEndObject();
    }

    /// <summary>The toasts shown since the last state, oldest first.</summary>
    private static void WriteToasts(Utf8JsonWriter json, GameSession session)
    {
        json.WriteStartArray("toasts");
        var shown = ToastMessage.Instance is { } toasts && toasts.World == session.World ? toasts.shown : [];
        // ToastsShown counts the toasts already reported: with 2 reported and 5 in the list, the
        // last 3 are written and the count becomes 5. This relies on the list only growing at its
        // end.
        foreach (var text in shown.Skip(session.ToastsShown))
        {
            json.WriteStringValue(text);
        }

        // Without a toast object in this world the list is empty and the count returns to 0, so a
        // list that appears later is reported from its start.
        session.ToastsShown = shown.Count;
        json.WriteEndArray();
    }

    private static void WriteProfile(Utf8JsonWriter json, World world)
    {
        if (GameStart.Profile(world) is not { } profile)
        {
            json.WriteNull("profile");
            return;
        }

        json.WriteStartObject("profile");
        json.WriteNumber("Lifes", profile.Lifes);
        json.WriteNumber("Gems", profile.Gems);
        json.WriteNumber("Tickets", profile.Tickets);
        json.WriteNumber("userLevel", profile.userLevel);
        json.WriteNumber("RestLifeTimer", profile.RestLifeTimer);
        // Whole seconds, the fraction cut off: 59.9 gives 59. It is 0 when infinite life is off or
        // the timer belongs to another world.
        json.WriteNumber("infiniteLifeSeconds", InfiniteLifeTimer.Instance is { isInfinite_Life: true } infinite && infinite.World == world ? (int)infinite.powerRemainingTime.TotalSeconds : 0);
        json.WriteEndObject();
    }

    private static void WriteStore(Utf8JsonWriter json, GameSession session)
    {
        json.WriteStartObject("store");
        foreach (var (key, value) in session.Store.Entries())
        {
            // Keeps each entry's stored type in the JSON. Anything but an int or a float must be a
            // string, or the cast throws.
            switch (value)
            {
                case int whole:
                    json.WriteNumber(key, whole);
                    break;
                case float number:
                    json.WriteNumber(key, number);
                    break;
                default:
                    json.WriteString(key, (string)value);
                    break;
            }
        }

        json.WriteEndObject();
    }

    /// <summary>The texts of every shown label of every shown popup, by path under the popup.</summary>
    private static void WriteLabels(Utf8JsonWriter json, GameSession session)
    {
        json.WriteStartObject("labels");
        foreach (var name in session.Popups)
        {
            if (session.PopupRoot?.Find(name) is not { } popup)
            {
                continue;
            }

            json.WriteStartObject(name);
            // A new set for each popup, since paths are relative to it and two popups may hold the
            // same path.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            WriteLabelsUnder(json, popup, "", seen);
            json.WriteEndObject();
        }

        json.WriteEndObject();
    }

    /// <summary>The texts of the map's top bar (lives, their countdown, gems) while it is shown, by path under the bar.</summary>
    private static void WriteBar(Utf8JsonWriter json, World world)
    {
        json.WriteStartObject("bar");
        if (world.Roots.FirstOrDefault(root => root.Name == "GUIEvents" && !root.IsDestroyed)?.Find("TopBar") is { ActiveInHierarchy: true } bar)
        {
            WriteLabelsUnder(json, bar, "", new HashSet<string>(StringComparer.Ordinal));
        }

        json.WriteEndObject();
    }

    /// <summary>
    /// Paths are built from names on the way down: Text under Image becomes "Image/Text". The
    /// starting node's own name and text are not written.
    /// </summary>
    private static void WriteLabelsUnder(Utf8JsonWriter json, SceneObject node, string path, HashSet<string> seen)
    {
        foreach (var child in node.Children)
        {
            if (!child.ActiveInHierarchy)
            {
                continue;
            }

            var at = path.Length == 0 ? child.Name : path + "/" + child.Name;
            // Siblings may share a name, and a repeated path would repeat a JSON property, so the
            // first enabled label in scene order wins. The enabled test comes first, so a disabled
            // label does not use up the path.
            if (child.GetComponent<TextLabel>() is { enabled: true } label && seen.Add(at))
            {
                json.WriteString(at, label.text);
            }

            WriteLabelsUnder(json, child, at, seen);
        }
    }
}
