using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// The list of the game's languages in the settings: a tick on the chosen one, its name and its
/// flag. Choosing one switches the game to it at once.
/// </summary>
public sealed class ChageLanguageUI : Component
{
    private static readonly string[] Names = ["English", "Español", "Português"];

    public List<SceneObject> ticks = [];
    public List<SceneObject> flags = [];
    public TextLabel? nameLabel;

    /// <summary>The settings' English-or-device row, ticked again after a choice here.</summary>
    public SettingsMenu? settings;

    /// <summary>The player picks entry <paramref name="index"/>; following the device stays on only when it is the device's language.</summary>
    public void Choose(int index)
    {
        var store = World.Store;
        var language = index >= 0 && index < Localization.Languages.Length ? Localization.Languages[index] : "English";
        store.SetInt("DevicePreferredLang", language == World.Services.DeviceLanguage ? 0 : 1);
        SelectLanguage(index);
        // The player's choice outlasts a crash.
        store.Save();
        Localization.SwitchLanguage(World, language);
        settings?.Refresh();
    }

    /// <summary>Ticks the stored language without switching to it.</summary>
    public void Show()
    {
        var store = World.Store;
        if (!store.HasKey("gameLanguage"))
        {
            store.SetInt("gameLanguage", Math.Max(0, Array.IndexOf(Localization.Languages, Localization.CurrentLanguage)));
        }

        SelectLanguage(store.GetInt("gameLanguage"));
    }

    public void SelectLanguage(int index)
    {
        World.Store.SetInt("gameLanguage", index);
        foreach (var tick in ticks)
        {
            tick.SetActive(false);
        }

        if (index < 0 || index >= Names.Length)
        {
            World.Log.Info("Please Assign Proper Value");
            return;
        }

        if (nameLabel is not null)
        {
            nameLabel.text = Names[index];
        }

        if (index < ticks.Count)
        {
            ticks[index].SetActive(true);
        }

        for (var i = 0; i < flags.Count; i++)
        {
            flags[i].SetActive(i == index);
        }
    }

    protected override void OnEnable() => Show();
}
