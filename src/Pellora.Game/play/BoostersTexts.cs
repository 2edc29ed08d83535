using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.play;

/// <summary>
/// The booster count labels, one per booster. While a booster's use is free (once, on its lesson's
/// level) the label shows "∞", drawn larger since the sign is small for its size.
/// </summary>
public sealed class BoostersTexts : Component
{
    public static BoostersTexts? Instance;

    /// <summary>The label of each booster, by its number.</summary>
    public TextLabel?[] boostersCount = new TextLabel?[(int)BoostType.None];

    /// <summary>How much larger "∞" is drawn than a count: start-popup boosters and in-level ones.</summary>
    public float startInfinityScale = 300f / 160f;
    public float levelInfinityScale = 170f / 80f;

    private readonly float[] countSizes = new float[(int)BoostType.None];
    private readonly BoostIcon?[] icons = new BoostIcon?[(int)BoostType.None];

    /// <summary>The level on which a booster is first met and its first use is free; 0 for none.</summary>
    public static int TutorialLevel(BoostType type) => type switch
    {
        BoostType.Shovel => 5,
        BoostType.Stripes => 7,
        BoostType.Bomb => 10,
        BoostType.Colorful_bomb => 12,
        BoostType.Energy => 15,
        _ => 0,
    };

    /// <summary>A booster button's label joins the set; its size as built is the size of a count.</summary>
    public void Register(BoostIcon icon)
    {
        if (icon.type == BoostType.None || icon.boostCount is not { } label)
        {
            return;
        }

        var k = (int)icon.type;
        if (boostersCount[k] != label)
        {
            countSizes[k] = label.fontSize;
        }

        boostersCount[k] = label;
        icons[k] = icon;
        UpdateText(icon.type);
    }

    public void Updatealltexts()
    {
        for (var k = 0; k < (int)BoostType.None; k++)
        {
            UpdateText((BoostType)k);
        }
    }

    public void UpdateText(BoostType typefBoost)
    {
        if (typefBoost == BoostType.None || boostersCount[(int)typefBoost] is not { } label)
        {
            return;
        }

        var k = (int)typefBoost;
        var count = World.Store.GetInt(typefBoost.ToString());
        var free = count > 0 && profile.InitScript.Instance?.IsBoostFree(typefBoost) == true;
        var scale = typefBoost is BoostType.Stripes or BoostType.Colorful_bomb ? startInfinityScale : levelInfinityScale;
        label.text = free ? "∞" : count.ToString(CultureInfo.InvariantCulture);
        label.fontSize = free ? countSizes[k] * scale : countSizes[k];
        icons[k]?.ShowPlus(count <= 0);
    }

    protected override void Awake() => Instance = this;
}
