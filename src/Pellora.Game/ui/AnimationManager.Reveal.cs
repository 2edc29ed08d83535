/*
 * Two coroutines started together fill the win popup: one shows the won stars and ends with the
 * fireworks, the other runs the score label up. Neither waits for the other, and OnDisable stops
 * both if the popup is hidden first.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Routines;
using Pellora.Game.board;

namespace Pellora.Game.ui;

/// <summary>The win popup's stars, one every half second with its own note, and the score running up beside them.</summary>
public sealed partial class AnimationManager
{
    public float starInterval = 0.5f;
    public int scoreStep = 500;
    public string[] starSounds = ["star1", "star2", "star3"];

    private void StartReveal()
    {
        // The clamp keeps the index i - 1 within the three default starSounds; without a level no
        // star is shown.
        StartCoroutine(RevealStars(Math.Clamp(Level?.stars ?? 0, 0, 3)));
        StartCoroutine(CountUpScore(LevelManager.Score));
    }

    private IEnumerator RevealStars(int won)
    {
        for (var i = 1; i <= won; i++)
        {
            yield return Wait.Seconds(starInterval);
            if (gameObject.Find("Image/Star" + i.ToString(CultureInfo.InvariantCulture) + "/Star") is { } star)
            {
                star.SetActive(true);
                star.LocalScale = new Vector3(1.6f, 1.6f, 1f);
                World.Tweens.Scale(star, Vector3.One, 0.35f, Ease.easeOutBack);
            }

            PlaySound(starSounds[i - 1]);
        }

        StartFireworks();
    }

    private IEnumerator CountUpScore(int score)
    {
        var shown = 0;
        while (shown < score)
        {
            // One step a frame, capped at the score: 1200 shows as 500, 1000, 1200.
            shown = Math.Min(score, shown + scoreStep);
            SetLabel("Image/FinalScore", shown.ToString(CultureInfo.InvariantCulture));
            yield return null;
        }

        // A score of zero never enters the loop, so its label is written here.
        SetLabel("Image/FinalScore", score.ToString(CultureInfo.InvariantCulture));
    }
}
