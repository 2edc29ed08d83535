/*
 * Rebuilds the achievements list as one text whenever the screen is enabled, with a line per
 * threshold that is ticked when the service's unlocked ids contain that threshold's id.
 */
using System.Text;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.online;

/// <summary>The play-games service's achievements screen: every threshold, unlocked or still ahead.</summary>
public sealed class AchievementsScreen : Component
{
    public TextLabel? list;

    protected override void OnEnable()
    {
        // Without a menu or service nothing counts as unlocked, and the full list still shows, all
        // bulleted.
        var unlocked = TestGPGMenu.Instance?.service?.Unlocked ?? [];
        var text = new StringBuilder();
        foreach (var threshold in TestGPGMenu.Thresholds)
        {
            text.Append(unlocked.Contains(TestGPGMenu.AchievementId(threshold)) ? "\u2713 " : "\u2022 ").Append(Localization.Get("Level")).Append(' ').Append(threshold).Append('\n');
        }

        list?.text = text.ToString();
    }
}
