using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.scene;

namespace Pellora.Game.ui;

/// <summary>
/// The dot-style controller: it stores the chosen style under "GameSpots", which the dots and the
/// chain line read each time they are drawn, and marks the chosen style's button "Selected".
/// </summary>
public sealed class ChangeDots : Component
{
    public static ChangeDots? Instance;

    public TextLabel[] buttonTexts = [];
    public UiImage[] buttons = [];
    public Rgba selectColor = Rgba.White;
    public Rgba selectedColor = Rgba.White;

    public void OnDotsChange(int typeNum)
    {
        SoundBase.Instance?.PlayOneShot(SoundBase.Instance.click);
        World.Store.SetInt("GameSpots", typeNum);
        updateUI();
        GameAnalytics.SpotsButtonTracks(typeNum >= 0 && typeNum < DotStyles.Names.Length ? DotStyles.Names[typeNum] : "");
    }

    public void updateUI()
    {
        var chosen = World.Store.GetInt("GameSpots", SelectedDots.DefaultStyle);
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].color = i == chosen ? selectedColor : selectColor;
        }

        for (var i = 0; i < buttonTexts.Length; i++)
        {
            buttonTexts[i].text = Localization.Get(i == chosen ? "Selected" : "Select");
        }
    }

    protected override void Awake()
    {
        Instance = this;
        if (!World.Store.HasKey("GameSpots"))
        {
            World.Store.SetInt("GameSpots", SelectedDots.DefaultStyle);
        }

        updateUI();
    }
}
