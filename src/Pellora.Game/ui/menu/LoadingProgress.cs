using System.Collections;
using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// The loading screen: it chooses the language, shows the game's name for a moment, then loads
/// the game scene in the background with its progress on the bar, and lets it in once loaded.
/// </summary>
public sealed class LoadingProgress : Component
{
    public const double ShowSeconds = 3.5;
    public const double SettleSeconds = 0.5;

    /// <summary>The progress at which the load counts as done and only waits to be let in.</summary>
    public const float AlmostDone = 0.89f;

    public UiImage? progressBar;
    public TextLabel? progressText;
    public SceneObject? termsPanel;

    /// <summary>Lets the loaded scene in at once, without the short settling pause.</summary>
    public bool doLoadNextFrame;

    /// <summary>Lays out the scene that follows.</summary>
    public Action<World>? nextScene;

    /// <summary>"0%" to "100%": the progress to the nearest whole percent, halves to the even one.</summary>
    public static string Percent(float progress) =>
        Math.Round(progress * 100.0, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";

    protected override void Awake()
    {
        Localization.Load(World.Resources, World.Log);
        Localization.CurrentLanguage = SettingsMenu.StartLanguage(World);
    }

    protected override void Start()
    {
        termsPanel?.SetActive(false);
        Show(0f, "");
        StartCoroutine(Load());
    }

    private IEnumerator Load()
    {
        yield return Wait.Seconds(ShowSeconds);
        Show(0f, Percent(0f));
        if (nextScene is null)
        {
            yield break;
        }

        var loading = World.LoadSceneAsync(nextScene);
        while (!loading.isDone && loading.progress < AlmostDone)
        {
            Show(loading.progress, Percent(loading.progress));
            yield return null;
        }

        Show(loading.progress, Percent(loading.progress));
        if (!doLoadNextFrame)
        {
            yield return Wait.Seconds(SettleSeconds);
        }

        Show(0.99f, "99%");
        loading.allowSceneActivation = true;
        yield return Wait.Until(() => loading.isDone);
        Show(1f, "100%");
    }

    private void Show(float progress, string text)
    {
        if (progressBar is not null)
        {
            progressBar.fillAmount = progress;
        }

        if (progressText is not null)
        {
            progressText.text = text;
        }
    }
}
