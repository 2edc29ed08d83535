using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.profile;

namespace Pellora.Game.ui;

/// <summary>
/// The settings popup's language row: English, or the device's own language when the game has
/// it. The row is hidden on a device whose language is English or one the game does not have.
/// </summary>
public sealed class SettingsMenu : Component
{
    public const string Menu = "Settings";

    /// <summary>The row, its device-language label and the two ticks.</summary>
    public SceneObject? deviceRow;
    public TextLabel? deviceLabel;
    public SceneObject? englishTick;
    public SceneObject? deviceTick;
    public ChageLanguageUI? languages;

    /// <summary>The ticks of the accessibility switches, shown while each is on.</summary>
    public SceneObject? symbolsTick;
    public SceneObject? motionTick;

    private string DeviceLanguage => World.Services.DeviceLanguage;

    private bool DeviceLanguageOffered => DeviceLanguage != "English" && Localization.HasLanguage(DeviceLanguage);

    /// <summary>At start: the device's language unless the player chose English, and the game has it.</summary>
    public static string StartLanguage(World world)
    {
        var device = world.Services.DeviceLanguage;
        var store = world.Store;
        if (store.GetInt("DevicePreferredLang") == 0 && Localization.HasLanguage(device))
        {
            return device;
        }

        // A language picked from the list stays picked.
        var picked = store.GetInt("gameLanguage");
        return picked > 0 && picked < Localization.Languages.Length ? Localization.Languages[picked] : "English";
    }

    public void SetEnglish()
    {
        World.Store.SetInt("DevicePreferredLang", 1);
        World.Store.SetInt("gameLanguage", 0);
        Switch("English");
        GameAnalytics.ButtonTracks(Menu, "English", InitScript.Instance?.userLevel ?? 1);
    }

    public void SetDeviceLanguage()
    {
        World.Store.SetInt("DevicePreferredLang", 0);
        World.Store.SetInt("gameLanguage", Math.Max(0, Array.IndexOf(Localization.Languages, DeviceLanguage)));
        Switch(DeviceLanguage);
        GameAnalytics.ButtonTracks(Menu, "Local_Language", InitScript.Instance?.userLevel ?? 1);
    }

    /// <summary>Marks every colour with its own symbol; the board follows at once.</summary>
    public void SymbolsOnDots() => Flip(AccessOptions.SymbolsOnDots, symbolsTick);

    /// <summary>No shakes, no large flashes, calmer idle motion and smaller bursts, from the next frame on.</summary>
    public void ReducedMotion() => Flip(AccessOptions.ReducedMotion, motionTick);

    private void Flip(string key, SceneObject? tick)
    {
        var on = World.Store.GetInt(key) == 0;
        World.Store.SetInt(key, on ? 1 : 0);
        World.Store.Save();
        tick?.SetActive(on);
    }

    /// <summary>Names the device's language and ticks the language in use.</summary>
    public void Refresh()
    {
        if (DeviceLanguageNames.Label(DeviceLanguage) is { } name)
        {
            if (deviceLabel is not null)
            {
                deviceLabel.text = name;
            }
        }
        else
        {
            World.Log.Info("Please Assign Proper Value");
        }

        deviceRow?.SetActive(DeviceLanguageOffered);
        Tick();
        symbolsTick?.SetActive(AccessOptions.Symbols(World));
        motionTick?.SetActive(AccessOptions.Reduced(World));
    }

    protected override void OnEnable() => Refresh();

    // Only the player's choices come here: it is kept at once, so a crash keeps it too.
    private void Switch(string language)
    {
        World.Store.Save();
        Localization.SwitchLanguage(World, language);
        Tick();
        languages?.Show();
    }

    private void Tick()
    {
        var language = Localization.CurrentLanguage;
        englishTick?.SetActive(language == "English");
        deviceTick?.SetActive(language == DeviceLanguage && DeviceLanguageOffered);
    }
}
