using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.monetisation;

namespace Pellora.Game.ui;

/// <summary>The popups' video buttons in one of four styles the configuration picks, and the map's cross-promotion button.</summary>
public sealed partial class CanvasGlobalMenu
{
    public List<AdbuttonStyle> menuADbuttons = [];

    /// <summary>Captions that promise extra moves, and those that promise extra seconds.</summary>
    public List<TextLabel> movesTxt = [];
    public List<TextLabel> timerTxt = [];

    /// <summary>The video icon of each style; a life or a continue has its own, with a plus.</summary>
    public List<string> adSymbolIcon = [];
    public List<string> adSymbolIcon_life_Continue = [];
    public List<string> adBgsprite = [];

    public SceneObject? crossPromoButton;
    public UiImage? crosspromo_Icon;

    /// <summary>Styles 1 to 4; any other number keeps the buttons as they are.</summary>
    public void ChangeAdButtonStyle(int num)
    {
        if (num is < 1 or > 4)
        {
            return;
        }

        var at = num - 1;
        foreach (var button in menuADbuttons)
        {
            var icons = button.menuType is menuPlacementType.life_shop or menuPlacementType.level_fail or menuPlacementType.level_continue
                ? adSymbolIcon_life_Continue
                : adSymbolIcon;
            if (button.icon is { } icon && at < icons.Count)
            {
                icon.sprite = icons[at];
            }

            if (button.bg is { } bg && at < adBgsprite.Count)
            {
                bg.sprite = adBgsprite[at];
            }
        }
    }
}
