using System.Reflection;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// Shows what is new once after an update, to players who had played before it; a new player
/// never sees it.
/// </summary>
public sealed class VersionDetails : Component
{
    /// <summary>The build's version, written once in the build settings, so the menu, --version and a release's name agree.</summary>
    public static readonly string AppVersion =
        typeof(VersionDetails).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";

    /// <summary>The version popup is up: the main menu's back key waits for it.</summary>
    public static bool versionMenuEnabled;

    public SceneObject? versionPopup;
    public TextLabel? versionLabel;

    public void Close()
    {
        versionMenuEnabled = false;
        versionPopup?.GetComponent<PopupPanel>()?.Close();
    }

    protected override void Start()
    {
        if (versionLabel is not null)
        {
            versionLabel.text = "Version - " + AppVersion;
        }

        var store = World.Store;
        var level = store.GetInt("CurrentUnlockedLevel");
        if (store.GetString("VersionValue", "1.0") != AppVersion && level > 1)
        {
            versionPopup?.SetActive(true);
            versionMenuEnabled = true;
            store.SetString("VersionValue", AppVersion);
            return;
        }

        versionMenuEnabled = false;

        // Before the map first writes the unlocked level it is absent, which is a new player too.
        if (level <= 1)
        {
            store.SetString("VersionValue", AppVersion);
        }
    }
}
