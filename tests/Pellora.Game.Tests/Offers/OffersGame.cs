using System.Numerics;
using Pellora.Engine.Hosting;
using Pellora.Engine.Platform;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.analytics;
using Pellora.Game.profile;
using Pellora.Game.scene;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Offers;

/// <summary>
/// The game started on the map with the offers' popups, on a store that can be handed to the next
/// start and a local clock set by the test, as the machine's clock is between two sessions.
/// </summary>
public sealed class OffersGame
{
    public static readonly DateTime Start = new(2026, 3, 1, 10, 0, 0, DateTimeKind.Local);

    public OffersGame(ISettingsStore? store = null, DateTime? now = null, int seed = 7)
    {
        Store = store ?? new MemorySettingsStore();
        Clock = new FixedClock(now ?? Start);
        World = new World(new Services
        {
            Store = Store,
            Resources = new MemoryResources().Add("Levels/1", Levels.Plain(5, 5)),
            Clock = Clock,
            Random = new GameRandom(seed),
            Reachability = new FixedReachability(NetworkReachability.NotReachable),
        })
        {
            ThrowOnError = true,
        };
        Host = new HeadlessHost(World);
        GameScene.Build(World, new LaunchOptions(WaitForPopups: false) { Map = true });
        GameAnalytics.sink = Analytics = new LogAnalyticsSink(World.Log);
        GameAnalytics.isChecked = true;
        Host.Step(2);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public ISettingsStore Store { get; }

    public FixedClock Clock { get; }

    public LogAnalyticsSink Analytics { get; }

    public InitScript Profile => InitScript.Instance!;

    public CanvasGlobalMenu Menus => CanvasGlobalMenu.Instance!;

    public SceneObject Popup(string name) => Menus.gameObject.Find(name)!;

    public string Text(string path) => Menus.gameObject.Find(path)!.GetComponent<Engine.Rendering.TextLabel>()!.text;

    public List<string> Shown() => Menus.gameObject.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToList();

    /// <summary>Presses the shown button of the popup with this handler, as a finger does, and lets it settle.</summary>
    public void Press(string popup, string handler, double settle = 0.5)
    {
        var button = Buttons(Popup(popup)).First(b => b.handler == handler && b.gameObject.ActiveInHierarchy);
        var at = button.gameObject.Position;
        var screen = new Vector2(540f + at.X, 960f - at.Y);
        World.Input.Press(screen);
        World.Input.Release(screen);
        Host.Step(2);
        Host.RunFor(settle);
    }

    public GUIEvents Events => World.Find("GUIEvents")!.GetComponent<GUIEvents>()!;

    private static IEnumerable<UiButton> Buttons(SceneObject node) =>
        node.Components.OfType<UiButton>().Concat(node.Children.SelectMany(Buttons));
}
