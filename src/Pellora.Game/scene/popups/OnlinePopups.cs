using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.online;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>
/// The online side's screens: the login dialog, the achievements list, the friends' board over
/// the start popup, and the map's log-in and achievements buttons.
/// </summary>
public static class OnlinePopups
{
    /// <summary>Wide enough for the longest caption in any language ("Iniciar sesión").</summary>
    private const float OnlineButtonWidth = 420f;

    public static void Build(World world, CanvasGlobalMenu menus, SocialController social, TestGPGMenu games)
    {
        var root = menus.gameObject;
        var login = PopupLook.Popup(world, root, "FacebookLogin", "Log in", new Vector2(820f, 1500f));
        var list = world.Create("Accounts", login.Image);
        list.LocalPosition = new Vector3(0f, 500f, 0f);
        social.loginDialog = login.Root.AddComponent(new LoginDialog { list = list });

        var achievements = PopupLook.Popup(world, root, "Achievements", "Achievements", new Vector2(820f, 1500f));
        var lines = PopupLook.Text(achievements, achievements.Image, "List", "", 44f, new Vector2(0f, 0f), PopupLook.Ink);
        lines.maxWidth = 700f;
        achievements.Root.AddComponent(new AchievementsScreen { list = lines });
        games.achievementsScreen = achievements.Root;

        if (menus.menuPlay is { } menuPlay)
        {
            Board(world, menuPlay);
        }

        // The map's own canvas holds them, so they go with the map when a level opens; they stand
        // one above the other at the bottom left, clear of the path's first coins and the relocate button.
        if (world.Find("LevelsMap")?.Find("MapCanvas") is { } map && world.Find("GUIEvents") is { } events)
        {
            social.messageBTn = MenuParts.Button(world, map, "FacebookLogin", "Log in", "blue", new Vector2(-310f, -880f), 12, () => events.GetComponent<GUIEvents>()?.FaceBookLogin(), OnlineButtonWidth, "FaceBookLogin").gameObject;
            social.messageBTn.SetActive(false);
            games.LoginButton = MenuParts.Button(world, map, "GooglePlay", "Play Games", "green", new Vector2(-310f, -730f), 12, games.Login, OnlineButtonWidth, "Login").gameObject;
            games.LoginButton.SetActive(false);
            games.AchiveButton = MenuParts.Button(world, map, "Achievements", "Trophies", "orange", new Vector2(-310f, -580f), 12, games.ShowAchivements, OnlineButtonWidth, "ShowAchivements").gameObject;
            games.AchiveButton.SetActive(false);
        }
    }

    /// <summary>The board strip above the start popup's panel: the friends' best scores, or the player's own.</summary>
    private static void Board(World world, SceneObject menuPlay)
    {
        var strip = world.Create("Leadboard", menuPlay);
        strip.LocalPosition = new Vector3(0f, 700f, 0f);
        var background = UiParts.Image(world, strip, "Background", "panel", new Vector2(900f, 220f), Vector2.Zero, PopupLook.PanelOrder).gameObject;
        var container = world.Create("Container", background);

        // Signed out, the player's own best stands on a chip beside the prompt to log in, both above the ribbon.
        var prompt = MenuParts.Button(world, strip, "fb_Button", "Log in", "blue", new Vector2(200f, 0f), PopupLook.ContentOrder, () => SocialController.Instance?.LoginToFacebook(), 420f, "FaceBookLogin").gameObject;
        prompt.SetActive(false);
        var offline = world.Create("Offlineleadboard", menuPlay);
        offline.LocalPosition = new Vector3(-230f, 700f, 0f);
        UiParts.Image(world, offline, "Chip", "menu/chip", new Vector2(300f, 120f), Vector2.Zero, PopupLook.PanelOrder);
        UiParts.Image(world, offline, "Star", "map/star", new Vector2(76f, 76f), new Vector2(-80f, 0f), PopupLook.ContentOrder);
        var slot = world.Create("Slot", offline);
        slot.LocalPosition = new Vector3(40f, 0f, 0f);
        UiParts.Label(world, slot, "Score", "", 48f, Vector2.Zero, PopupLook.Ink, PopupLook.ContentOrder + 1, bold: true);
        offline.AddComponent<Offlineleadboard>();
        offline.SetActive(false);
        strip.AddComponent(new LeadboardManager
        {
            offline = offline,
            container = container,
            fb_Button = prompt,
            background = background,
            leftPosition = new Vector2(-250f, -25f),
            entryTemplate = (parent, line) => BoardEntry(world, parent, line),
        });
    }

    /// <summary>A line of the board: the player's round portrait in a round frame above the place, name and score.</summary>
    private static SceneObject BoardEntry(World world, SceneObject parent, Score line)
    {
        var entry = UiParts.Label(world, parent, "Entry", $"{line.position}. {line.playername}\n{line.score}", 36f, Vector2.Zero, PopupLook.Ink, PopupLook.ContentOrder + 1, bold: true).gameObject;
        var frame = UiParts.Image(world, entry, "Frame", "circle", new Vector2(84f, 84f), new Vector2(0f, 88f), PopupLook.ContentOrder + 1);
        frame.color = PopupLook.Ink;
        UiParts.Image(world, entry, "Picture", RuntimePictures.Avatar(line.fbID), new Vector2(76f, 76f), new Vector2(0f, 88f), PopupLook.ContentOrder + 2);
        return entry;
    }
}
