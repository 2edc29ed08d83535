using Pellora.Engine.Audio;
using Pellora.Engine.Input;
using Pellora.Engine.Logging;
using Pellora.Engine.Platform;
using Pellora.Engine.Resources;
using Pellora.Engine.Storage;

namespace Pellora.Engine.Scene;

/// <summary>The platform a world runs on. Hosts fill it with real services, tests with doubles.</summary>
public sealed class Services
{
    public required ISettingsStore Store { get; init; }

    public required IResources Resources { get; init; }

    public GameRandom Random { get; init; } = new(1);

    public IClock Clock { get; init; } = new FixedClock(new DateTime(2026, 1, 1, 12, 0, 0));

    public INotifications Notifications { get; init; } = new NoNotifications();

    public IReachability Reachability { get; init; } = new FixedReachability(NetworkReachability.NotReachable);

    public IAudio Audio { get; init; } = new SilentAudio();

    public GameInput Input { get; init; } = new();

    public GameLog Log { get; init; } = new();

    public ScreenInfo Screen { get; init; } = new(1080, 1920);

    /// <summary>The language the device is set to, by its English name ("Spanish"); a device that says nothing is English.</summary>
    public string DeviceLanguage { get; init; } = "English";

    public IMessageBox MessageBox { get; init; } = new RecordedMessageBoxes();

    public IWebPages WebPages { get; init; } = new RecordedWebPages();

    public IClipboard Clipboard { get; init; } = new RecordedClipboard();

    /// <summary>Pictures downloaded while playing; they outlive a scene, as the textures made of them do.</summary>
    public Rendering.RuntimePictures Pictures { get; } = new();
}
