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

        if (world.Find("GUIEvents") is { } buttons)
        {
            social.messageBTn = Button(world, buttons, "FacebookLogin", "Log in", "blue", new Vector2(-380f, -880f), 12, () => buttons.GetComponent<GUIEvents>()?.FaceBookLogin(), 280f, "FaceBookLogin");
            social.messageBTn.SetActive(false);
            games.AchiveButton = Button(world, buttons, "Achievements", "Trophies", "orange", new Vector2(380f, -880f), 12, games.ShowAchivements, 280f, "ShowAchivements");
            games.AchiveButton.SetActive(false);
            games.LoginButton = Button(world, buttons, "GooglePlay", "Play Games", "green", new Vector2(380f, -730f), 12, games.Login, 280f, "Login");
            games.LoginButton.SetActive(false);
        }
    }

    /// <summary>A button whose caption is the term in the player's language, following a change of language, and shrunk to fit its pill.</summary>
    private static SceneObject Button(World world, SceneObject parent, string name, string term, string colour, Vector2 at, int order, Action onClick, float width, string handler)
    {
        var button = UiParts.Button(world, parent, name, Localization.Get(term), colour, at, order, onClick, width, handler).gameObject;
        var label = button.Find("Label")!;
        label.GetComponent<TextLabel>()!.maxWidth = width - 60f;
        label.AddComponent(new Localize { term = term });
        return button;
    }

    /// <summary>The board strip above the start popup's panel: the friends' best scores, or the player's own.</summary>
    private static void Board(World world, SceneObject menuPlay)
    {
        var strip = world.Create("Leadboard", menuPlay);
        strip.LocalPosition = new Vector3(0f, 700f, 0f);
        var background = UiParts.Image(world, strip, "Background", "panel", new Vector2(900f, 220f), Vector2.Zero, PopupLook.PanelOrder).gameObject;
        var container = world.Create("Container", background);
        var prompt = Button(world, strip, "fb_Button", "Log in", "blue", Vector2.Zero, PopupLook.ContentOrder, () => SocialController.Instance?.LoginToFacebook(), 420f, "FaceBookLogin");
        prompt.SetActive(false);
        var offline = world.Create("Offlineleadboard", menuPlay);
        offline.LocalPosition = new Vector3(0f, 640f, 0f);
        var slot = world.Create("Slot", offline);
        UiParts.Label(world, slot, "Score", "", 44f, Vector2.Zero, Rgba.White, PopupLook.ContentOrder + 1, bold: true);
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

    /// <summary>A line of the board: the player's round portrait in a white frame above the place, name and score.</summary>
    private static SceneObject BoardEntry(World world, SceneObject parent, Score line)
    {
        var entry = UiParts.Label(world, parent, "Entry", $"{line.position}. {line.playername}\n{line.score}", 36f, Vector2.Zero, PopupLook.Ink, PopupLook.ContentOrder + 1, bold: true).gameObject;
        var frame = UiParts.Image(world, entry, "Frame", "circle", new Vector2(84f, 84f), new Vector2(0f, 88f), PopupLook.ContentOrder + 1);
        frame.color = PopupLook.Ink;
        UiParts.Image(world, entry, "Picture", RuntimePictures.Avatar(line.fbID), new Vector2(76f, 76f), new Vector2(0f, 88f), PopupLook.ContentOrder + 2);
        return entry;
    }
}
