/*
 * Builds a headless world around the player profile, so that its lives, popups and timers can be
 * tested without a board being played. The constructor clears the game's static state, wires
 * in-memory and fixed services into a new world, then adds the services, the popup root and the
 * lives label before running one frame. Tests act through the exposed objects and move time with
 * Wait, which keeps frame time and the local clock in step. Singletons and the analytics sink are
 * static, so a newly built world takes them over from the one before it.
 */
using System.Numerics;
using Pellora.Engine.Hosting;
using Pellora.Engine.Platform;
using Pellora.Engine.Rendering;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.online;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Profile;

/// <summary>
/// The profile on its own: the services object, the popup root with the popups the profile opens,
/// and the map's lives display with its refill countdown. No level controller.
/// </summary>
public sealed class ProfileWorld
{
    public static readonly DateTime Start = new(2026, 3, 1, 10, 0, 0);

    /// <summary>
    /// Handing in a store that already holds values starts the profile from them; with null it
    /// begins on an empty in-memory one.
    /// </summary>
    public ProfileWorld(ISettingsStore? store = null, DateTime? now = null, bool online = false)
    {
        // Statics outlive a world, so they are cleared before any component is created; otherwise
        // values left by an earlier test would leak into this one.
        LevelManager.ResetStatics();
        InitScript.ResetStatics();
        CanvasGlobalMenu.Instance = null;
        Store = store ?? new MemorySettingsStore();
        Clock = new FixedClock(now ?? Start);
        World = new World(new Services
        {
            Store = Store,
            Resources = new MemoryResources().Add("Levels/1", Support.Levels.Plain(3, 3)),
            Clock = Clock,
            Notifications = Notifications,
            Reachability = new FixedReachability(online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable),
        })
        {
            ThrowOnError = true,
        };
        GameAnalytics.sink = Analytics = new LogAnalyticsSink(World.Log);
        GameAnalytics.isChecked = true;
        Host = new HeadlessHost(World);

        var services = World.Create("Services");
        Profile = services.AddComponent<InitScript>();
        Infinite = services.AddComponent<InfiniteLifeTimer>();
        services.AddComponent<SoundBase>();
        services.AddComponent<SocialController>();

        var root = World.Create("CanvasGlobal");
        Menu = root.AddComponent<CanvasGlobalMenu>();
        Menu.gemsShop = Popup("GemsShop");
        Menu.buyTickets = Popup("BuyTickets");
        Menu.rate = Popup("Rate");
        Menu.menuPlay = Popup("MenuPlay");
        Menu.menuComplete = Popup("MenuComplete");
        Menu.liveShop = Popup("LiveShop");
        // The shop's labels are in place before LifeShop is added. BuyLife must also come before
        // Price, which looks it up by path as its parent.
        foreach (var path in new[] { "BuyLife", "Video", "Info" })
        {
            World.Create(path, Menu.liveShop.Find("Image")!).AddComponent<TextLabel>();
        }

        World.Create("Price", Menu.liveShop.Find("Image/BuyLife")!).AddComponent<TextLabel>();
        Shop = Menu.liveShop.AddComponent<LifeShop>();

        var map = World.Create("Map");
        Lives = World.Create("LivesTimer", map).AddComponent<TextLabel>();
        Countdown = Lives.gameObject.AddComponent<LIFESAddCounter>();
        Host.Step();
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public ISettingsStore Store { get; }

    public FixedClock Clock { get; }

    /// <summary>
    /// Property initializers run before the constructor body, so this recorder already exists when
    /// the services object takes it.
    /// </summary>
    public RecordingNotifications Notifications { get; } = new();

    public LogAnalyticsSink Analytics { get; }

    public InitScript Profile { get; }

    public InfiniteLifeTimer Infinite { get; }

    public CanvasGlobalMenu Menu { get; }

    public LifeShop Shop { get; }

    public TextLabel Lives { get; }

    public LIFESAddCounter Countdown { get; }

    /// <summary>
    /// The cast holds only while the social controller syncs through OfflineSync; any other sync
    /// object makes it throw.
    /// </summary>
    public List<string> Sent => ((OfflineSync)SocialController.Instance!.sync).Sent;

    /// <summary>Game time and the local clock move on together, as while the player watches.</summary>
    public void Wait(double seconds)
    {
        // The tolerance absorbs rounding in the summed frame times: ten steps of 0.1 add up to
        // just under 1 and would otherwise cost an eleventh frame. The clock advances after each
        // step, so a frame sees the time at which it began.
        var end = World.Time.unscaledTime + seconds;
        while (World.Time.unscaledTime < end - 1e-6)
        {
            Host.Step();
            Clock.Advance(TimeSpan.FromSeconds(Host.FrameTime));
        }
    }

    /// <summary>A label that shows the counter its name says, under the popup root's own canvas.</summary>
    public TextLabel Counter(string name)
    {
        var label = World.Create(name).AddComponent<TextLabel>();
        label.gameObject.AddComponent<Counter_>();
        Host.Step();
        return label;
    }

    private SceneObject Popup(string name)
    {
        // The parent is found by name, so CanvasGlobal must exist first. The Image child is the
        // node under which the constructor later hangs the life shop's labels.
        var popup = World.Create(name, World.Find("CanvasGlobal"));
        World.Create("Image", popup).LocalPosition = Vector3.Zero;
        popup.SetActive(false);
        return popup;
    }
}
