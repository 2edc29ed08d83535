using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.play;

/// <summary>
/// The score bar: its fill follows the score smoothly toward the three-star score, and as the
/// shown fill passes a star mark the level controller lights that mark.
/// </summary>
public sealed class ProgressBarScript : Component
{
    public static ProgressBarScript? Instance;

    /// <summary>The fill image.</summary>
    public UiImage? slider;

    /// <summary>Share of the remaining distance the fill covers per second.</summary>
    public float barSpeed = 4f;

    /// <summary>Unfilled width still to show, in units of <see cref="maxWidth"/>.</summary>
    public float target;

    public float maxWidth = 1f;

    /// <summary>The fill's rounded start, shown in full once the fill is long enough to hold it.</summary>
    public UiImage? maskObj;

    /// <summary>The three star marks, placed along the bar at their scores' shares of the three-star score.</summary>
    public SceneObject?[] stars = new SceneObject?[3];

    /// <summary>Width of the bar in canvas units, along which the marks are placed.</summary>
    public float barLength = 600f;

    private float shown;

    public float Shown => shown;

    /// <summary>The fill the bar should reach: the score's share of the three-star score.</summary>
    public void SetFill(float x) => target = MathF.Max(0f, maxWidth - maxWidth * x);

    public void ResetBar()
    {
        shown = 0f;
        target = maxWidth;
        Show();
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Update()
    {
        var goal = 1f - target;
        var step = Math.Clamp(barSpeed * Time.deltaTime, 0f, 1f);
        shown += (goal - shown) * step;
        if (MathF.Abs(goal - shown) < 0.005f)
        {
            shown = goal;
        }

        Show();
        if (LevelManager.Instance is { } level)
        {
            PlaceMarks(level);
            level.CheckStars(shown);
        }
    }

    private void Show()
    {
        if (slider is not null)
        {
            slider.fillAmount = shown;
        }

        if (maskObj is not null)
        {
            maskObj.fillAmount = shown >= 0.3f ? 1f : shown;
        }
    }

    private void PlaceMarks(LevelManager level)
    {
        for (var k = 0; k < stars.Length; k++)
        {
            if (stars[k] is not { } mark)
            {
                continue;
            }

            var score = k == 0 ? level.star1 : k == 1 ? level.star2 : level.star3;
            var share = level.star3 > 0 ? Math.Clamp(score / (float)level.star3, 0f, 1f) : 1f;
            mark.LocalPosition = new Vector3(-barLength / 2f + barLength * share, mark.LocalPosition.Y, 0f);
        }
    }
}
