using System.Collections;
using System.Globalization;
using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.play;
using Pellora.Game.ui;

namespace Pellora.Game.board;

/// <summary>The score, its bar and the three stars it earns.</summary>
public sealed partial class LevelManager
{
    public bool showPopupScores = true;

    /// <summary>The label that pops up where points were scored.</summary>
    public Template? popupScore;

    /// <summary>Score label colour per dot colour.</summary>
    public Rgba[] scoresColors = [];

    /// <summary>The star that flies to a star mark as it is earned.</summary>
    public Template? starAnimation;

    private SceneObject? scoreLayer;

    /// <summary>
    /// The layer score labels and flying copies go on. Kept once found: searching the whole scene
    /// for it on every scored dot cost a sixth of a move.
    /// </summary>
    private SceneObject? ScoreLayer => scoreLayer is { IsDestroyed: false } ? scoreLayer : scoreLayer = World.Find("CanvasScore");

    public void PopupScore(int value, Vector3 pos, int color)
    {
        Score += value;
        UpdateBar();
        if (!showPopupScores || popupScore is null || ScoreLayer is not { } layer)
        {
            return;
        }

        var label = popupScore(World);
        label.SetParent(layer);
        label.Position = CanvasSpace.FromWorld(layer, pos);
        label.LocalScale = Vector3.One / 1.5f;
        if (label.GetComponentInChildren<TextLabel>() is { } text)
        {
            text.text = value.ToString(CultureInfo.InvariantCulture);
            if (color >= 0 && color < scoresColors.Length)
            {
                text.color = scoresColors[color];
            }
        }

        World.Tweens.LocalMove(label, label.LocalPosition + new Vector3(0f, 60f, 0f), 1.4f, Ease.easeOutQuad);
        World.Destroy(label, 1.4);
    }

    /// <summary>Gives the score bar its new fill, the score as a share of the three-star score.</summary>
    public void UpdateBar()
    {
        var fill = star3 > 0 ? Score / (float)star3 : 1f;
        ProgressBarScript.Instance?.SetFill(fill);
    }

    private void ResetScoreBar() => ProgressBarScript.Instance?.ResetBar();

    /// <summary>Earns stars by the score and lights each mark once the bar's shown fill has reached it.</summary>
    public void CheckStars(float amount)
    {
        if (Score >= star3 && stars <= 2)
        {
            stars = 3;
        }

        if (Score >= star2 && stars <= 1)
        {
            stars = 2;
        }

        if (Score >= star1 && stars <= 0)
        {
            stars = 1;
        }

        var v = (int)(star3 * amount);
        if (!finishedStar3Animation && v + 2 >= star3)
        {
            if (Score >= v)
            {
                LightStar(3);
            }
        }
        else if (!finishedStar2Animation && v + 2 >= star2)
        {
            if (Score >= v)
            {
                LightStar(2);
            }
        }
        else if (!finishedStar1Animation && Score >= v && v + 2 >= star1)
        {
            LightStar(1);
        }
    }

    public void StarFlyToTarget()
    {
        if (target == Target.SCORE && (int)starsTargetCount >= stars && scoreTargetObject is not null)
        {
            PlayStarFlyAnim(scoreTargetObject);
        }
    }

    public void PlayStarFlyAnim(SceneObject target) => StartCoroutine(StarFlyAfter(target));

    /// <summary>A star rises from the middle of the board, hops aside and flies to its mark, which then shows.</summary>
    public void CollectItemAnim(SceneObject target)
    {
        var layer = ScoreLayer;
        if (starAnimation is null || layer is null)
        {
            target.SetActive(true);
            return;
        }

        var star = starAnimation(World);
        star.SetParent(layer);
        var origin = CanvasSpace.FromWorld(layer, Vector3.Zero);
        star.Position = origin;
        var reach = CanvasSpace.PixelsPerWorldUnit(layer);
        var random = World.Random;
        var aside = origin + new Vector3(random.Range(-1f, 1f) * reach, random.Range(-1f, 1f) * reach, 0f);
        World.Tweens.Move(star, aside, 0.3f).OnComplete(() =>
            World.Tweens.Move(star, target.Position, 0.9f, Ease.easeInOutBack).OnComplete(() =>
            {
                World.Destroy(star);
                target.SetActive(true);
                Punch(target);
            }));
    }

    private void LightStar(int mark)
    {
        var shownMark = mark switch
        {
            1 => star1Anim,
            2 => star2Anim,
            _ => star3Anim,
        };
        if (shownMark is { ActiveSelf: true })
        {
            return;
        }

        finishedStar1Animation |= mark == 1;
        finishedStar2Animation |= mark == 2;
        finishedStar3Animation |= mark == 3;
        SoundBase.Instance?.PlayOneShot(SoundBase.Instance.getStarIngr);
        if (shownMark is not null)
        {
            PlayStarFlyAnim(shownMark);
        }

        StarFlyToTarget();
    }

    private IEnumerator StarFlyAfter(SceneObject target)
    {
        yield return Wait.Seconds(0.1);
        CollectItemAnim(target);
    }

    /// <summary>A short bounce of the object's scale, back to where it was.</summary>
    private void Punch(SceneObject target)
    {
        var home = target.LocalScale;
        World.Tweens.Value(0f, 1f, 0.1f, Ease.linear, p =>
            target.LocalScale = home * (1f + 0.2f * (1f - p) * MathF.Sin(p * MathF.PI * 2f)));
    }
}
