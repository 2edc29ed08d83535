using System.Numerics;
using Pellora.Engine.Hosting;
using Pellora.Engine.Platform;
using Pellora.Engine.Rendering;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.board;
using Pellora.Game.scene;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Menu;

/// <summary>
/// The game as a player starts it: the loading screen, then the main menu over the map, with the
/// shipped translation tables. Disposing it puts the language back for the next test.
/// </summary>
internal sealed class MenuGame : IDisposable
{
    /// <param name="shippedLevels">Plays the shipped level files, level 1 and its lesson too, rather than a plain first level.</param>
    public MenuGame(string deviceLanguage = "English", ISettingsStore? store = null, bool online = false, ServiceOptions? services = null, bool shippedLevels = false)
    {
        Store = store ?? new MemorySettingsStore();
        World = new World(new Services
        {
            Store = Store,
            Resources = shippedLevels
                ? new FolderResources(ContentFolder())
                : new LayeredResources(new FolderResources(ContentFolder()), new MemoryResources().Add("Levels/1", Support.Levels.Plain(6, 6))),
            DeviceLanguage = deviceLanguage,
            Reachability = new FixedReachability(online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable),
        })
        {
            ThrowOnError = true,
        };
        Host = new HeadlessHost(World);

        // Singletons of an earlier game are not this game's.
        MainMenuScript.Instance = null;
        CanvasGlobalMenu.Instance = null;
        StartScene.Build(World, new LaunchOptions(Menu: true) { Services = services ?? new ServiceOptions() });
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public ISettingsStore Store { get; }

    public CanvasGlobalMenu Menus => CanvasGlobalMenu.Instance!;

    /// <summary>
    /// A wrong name gives null in spite of the exclamation mark, and fails where the result is
    /// used.
    /// </summary>
    public SceneObject Popup(string name) => Menus.gameObject.Find(name)!;

    public TextLabel Label(string path) => Menus.gameObject.Find(path)!.GetComponent<TextLabel>()!;

    /// <summary>Plays the loading screen through to the main menu's first settled frame.</summary>
    public MenuGame ToMainMenu()
    {
        // Comparing worlds rules out a menu left in the static field by another game. The menu
        // must also be visible and the game in its map state, as input before that would reach a
        // half-built screen.
        Assert.True(Host.RunUntil(() => MainMenuScript.Instance is { } menu && menu.World == World && menu.gameObject.ActiveInHierarchy && LevelManager.Instance?.gameStatus == GameState.Map, 10), "the main menu did not come up");
        Host.Step(30);
        return this;
    }

    public void Back()
    {
        World.Input.Back();
        Host.Step(2);
    }

    /// <summary>Presses and releases on the button, a frame each, as a finger would.</summary>
    public void Tap(UiButton button)
    {
        // The point is worked out before the press, since a pressed or hovered button changes its
        // scale.
        var at = ScreenPoint(button.gameObject);
        World.Input.Press(at);
        Host.Step();
        World.Input.Release(at);
        Host.Step(2);
    }

    public UiButton Button(string path) => Menus.gameObject.Find(path)!.GetComponent<UiButton>()!;

    public void Dispose() => Localization.CurrentLanguage = "English";

    private Vector2 ScreenPoint(SceneObject target)
    {
        var root = target;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        var canvas = root.GetComponent<Canvas>()!;
        var at = (target.Position - root.Position) / root.LossyScale;
        return canvas.CanvasToScreen(new Vector2(at.X, at.Y));
    }

    /// <summary>
    /// Climbs from the folder of the test binaries towards the root. The Localization subfolder is
    /// required so that another folder called content is passed over.
    /// </summary>
    internal static string ContentFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "Localization")))
            {
                return content;
            }
        }

        throw new DirectoryNotFoundException("the repository's content folder was not found");
    }
}
