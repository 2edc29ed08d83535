using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.ui;

/// <summary>The banner shown while a level is prepared: the level's goal, with the score to reach on a score level.</summary>
public sealed class PrePlayBanner : Component
{
    protected override void OnEnable()
    {
        if (LevelManager.Instance is not { } level)
        {
            return;
        }

        var goals = gameObject.Find("Banner/TargetIngr");
        foreach (var icon in goals?.Children.ToArray() ?? [])
        {
            World.DestroyImmediate(icon);
        }

        level.CreateCollectableTarget(goals, level.target, true);
        if (gameObject.Find("Banner/ScoreTarget") is { } score)
        {
            score.SetActive(level.target == Target.SCORE);
            if (score.GetComponent<TextLabel>() is { } label)
            {
                label.text = Localization.Get("Reach the score") + " " + level.GetScoresOfTargetStars().ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
