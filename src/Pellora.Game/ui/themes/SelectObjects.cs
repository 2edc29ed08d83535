using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;

namespace Pellora.Game.ui;

/// <summary>
/// The theme controller: it paints every registered interface element and the background
/// pattern in the chosen theme's colours. The stored "GameTheme" is the theme's value plus one,
/// so a new player, who has nothing stored, starts in the snow theme.
/// </summary>
public sealed class SelectObjects : Component
{
    public enum Themes
    {
        Plain_White = 0,
        Show_White = 1,
        Sea_Beach = 2,
        Space_Galaxy = 3,
        Ocean = 4,
        Room = 5,
        Library = 6,
        Lab = 7,
        Circus = 8,
        Outdoor = 9,
        Airport = 10,
        Tribal = 11,
        Halloween = 12,
        Christmas = 13,
    }

    public const int ThemeCount = 14;

    public static SelectObjects? Instance;

    public Themes CurrentTheme;

    /// <summary>A cover over the screen while the interface is repainted.</summary>
    public SceneObject? loadingMenu;

    /// <summary>The tick on each theme's tile in the theme popup, in theme order.</summary>
    public SceneObject[] ThemeMenutick = [];

    public List<ColorObject> Color_items = [];

    /// <summary>The background pattern of each theme, in theme order; an empty name is a theme without one.</summary>
    public string[] patternTextures = [];

    /// <summary>The pattern behind the board and map, and the one over the main menu.</summary>
    public UiImage? patternBG;
    public UiImage? patternMenuBG;

    /// <summary>A marker that invites a player to try the seasonal theme, hidden once they have; optional in the scene.</summary>
    public SceneObject? gameThemeIndiator;

    /// <summary>The theme's name as analytics and the map's screen name know it; empty for a number the game does not know.</summary>
    public static string NameOf(int stored) => stored is >= 1 and <= ThemeCount ? ((Themes)(stored - 1)).ToString() : "";

    /// <summary>A theme tile was pressed: store it, repaint, and let the map repaint its sections.</summary>
    public void OnButtonChange(int typeNum)
    {
        loadingMenu?.SetActive(true);
        World.Store.SetInt("GameTheme", typeNum);
        SoundBase.Instance?.PlayOneShot(SoundBase.Instance.click);
        UpdateTheme();
        LevelMapDisplayer.Instance?.ChangeThemeOnMap();
        var name = NameOf(typeNum);
        if (name.Length == 0)
        {
            World.Log.Info("Theme not Found");
            name = nameof(Themes.Sea_Beach);
        }

        GameAnalytics.ThemesButtonTracks(name);
    }

    /// <summary>Applies the stored theme; a number outside the fourteen changes nothing.</summary>
    public void UpdateTheme()
    {
        var stored = World.Store.GetInt("GameTheme");
        if (stored is < 1 or > ThemeCount)
        {
            World.Log.Info("Theme not Found");
            return;
        }

        if (stored == ThemeCount)
        {
            World.Store.SetInt("ThemeIndiator", 1);
        }

        OnChangeTheme(stored - 1);
    }

    public void OnChangeTheme(int type)
    {
        CurrentTheme = (Themes)type;
        var known = type is >= 0 and < ThemeCount;
        foreach (var tick in ThemeMenutick)
        {
            tick.SetActive(false);
        }

        ClearPattern(patternBG);
        ClearPattern(patternMenuBG);

        if (ThemeMenutick.Length > 0)
        {
            ThemeMenutick[known && type < ThemeMenutick.Length ? type : 0].SetActive(true);
        }

        var theme = known ? CurrentTheme : Themes.Plain_White;
        foreach (var item in Color_items)
        {
            var colour = item.For(theme);
            foreach (var element in item.colorObjs)
            {
                Paint(element, colour);
            }
        }

        var pattern = known && type < patternTextures.Length ? patternTextures[type] : "";
        if (pattern.Length > 0)
        {
            ShowPattern(patternBG, pattern);
            ShowPattern(patternMenuBG, pattern);
        }

        gameThemeIndiator?.SetActive(World.Store.GetInt("ThemeIndiator") == 0);
        loadingMenu?.SetActive(false);
    }

    protected override void Awake()
    {
        Instance = this;
        if (World.Store.GetInt("GameTheme") == 0)
        {
            World.Store.SetInt("GameTheme", (int)Themes.Show_White + 1);
        }

        UpdateTheme();
    }

    /// <summary>A label takes the colour before a picture does; an element with neither keeps its look.</summary>
    private static void Paint(SceneObject element, Rgba colour)
    {
        if (element.GetComponent<TextLabel>() is { } label)
        {
            label.color = colour;
        }
        else if (element.GetComponent<UiImage>() is { } image)
        {
            image.color = colour;
        }
        else if (element.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.color = colour;
        }
    }

    private static void ClearPattern(UiImage? pattern)
    {
        if (pattern is not null)
        {
            pattern.sprite = null;
            pattern.gameObject.SetActive(false);
        }
    }

    private static void ShowPattern(UiImage? pattern, string texture)
    {
        if (pattern is not null)
        {
            pattern.sprite = texture;
            pattern.gameObject.SetActive(true);
        }
    }
}
