/*
 * Turns the level's state into label text by polling: each Update has Read pick a value by the
 * object's name, and the label is written only when that value differs from the last one shown.
 * Reading the limit also plays the warning sounds, so Read has to run every frame, even when the
 * text stays the same. The goal counters measure progress against totalCount, which must be set
 * from outside.
 */
using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.ui;

/// <summary>
/// A text label that shows, every frame, the level value named by its own object's name:
/// "Limit", "Score", "FinalScore", "TargetBlocks", "TargetCages", "TargetBombs", "CountStar",
/// "CountIngr" and "CountIngrForMenu". A goal counter turns its done colour once its goal is met.
/// </summary>
public sealed class CounterLabel : Component
{
    /// <summary>
    /// When left unset, Awake takes the label on the same object; with neither, Update does
    /// nothing.
    /// </summary>
    public TextLabel? txt;

    /// <summary>What the goal asks for, set by the goal display.</summary>
    public int totalCount;

    /// <summary>Which goal slot an ingredient or colour counter follows.</summary>
    public int ingrTrackNumber;

    public Rgba doneColor = Rgba.Hex("#3FAE5A");

    /// <summary>The few-moves-left sound has played; armed again above five moves.</summary>
    public bool alert;

    /// <summary>When the running-out-of-time sound last played.</summary>
    public double lastTime = double.NegativeInfinity;

    private Rgba normalColor;
    /// <summary>
    /// Null until the first Update, so the first value read always counts as a change and gets
    /// written.
    /// </summary>
    private (int First, int Second, CounterFormat Shape, bool Done)? shown;

    /// <summary>Every counter in the object's subtree, itself included.</summary>
    public static IEnumerable<CounterLabel> AllIn(SceneObject root)
    {
        if (root.GetComponent<CounterLabel>() is { } own)
        {
            yield return own;
        }

        // Depth first, each parent before its children, with no check for whether an object is
        // active.
        foreach (var child in root.Children)
        {
            foreach (var counter in AllIn(child))
            {
                yield return counter;
            }
        }
    }

    protected override void Awake()
    {
        txt ??= gameObject.GetComponent<TextLabel>();
        // Taken once, before Update can recolour the label, so an unmet goal can return to it.
        normalColor = txt?.color ?? Rgba.White;
    }

    /// <summary>
    /// A counter enabled again with five moves or fewer sounds its alert once more.
    /// </summary>
    protected override void OnEnable() => alert = false;

    protected override void Update()
    {
        if (LevelManager.Instance is not { } level || txt is null)
        {
            return;
        }

        var value = Read(level);
        // Comparing the values rather than the text means no string is built in a frame without a
        // change.
        if (value == shown)
        {
            return;
        }

        shown = value;
        // A clock value of 75 gives "01:15"; shapes without a case here leave a single space.
        txt.text = value.Shape switch
        {
            CounterFormat.Number => Text(value.First),
            CounterFormat.Score => ": " + Text(value.First),
            CounterFormat.Fraction => Text(value.First) + "/" + Text(value.Second),
            CounterFormat.Clock => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", value.First / 60, value.First % 60),
            _ => " ",
        };
        txt.color = value.Done ? doneColor : normalColor;
    }

    private (int First, int Second, CounterFormat Shape, bool Done) Read(LevelManager level)
    {
        var total = totalCount;
        switch (gameObject.Name)
        {
            case "Limit":
                return ReadLimit(level);
            case "Score":
                return (LevelManager.Score, 0, CounterFormat.Score, false);
            case "FinalScore":
                return (LevelManager.Score, 0, CounterFormat.Number, false);
            case "TargetBlocks":
                // The level holds what is still to clear, so progress is the difference: 5 left of
                // 20 shows "15/20". Cages work the same way, while bombs are already counted
                // upwards.
                return (total - level.targetBlocks, total, CounterFormat.Fraction, level.targetBlocks <= 0);
            case "TargetCages":
                return (total - level.TargetCages, total, CounterFormat.Fraction, level.TargetCages <= 0);
            case "TargetBombs":
                return (level.TargetBombs, total, CounterFormat.Fraction, level.TargetBombs >= total);
            case "CountStar":
                // Stars beyond the goal are cut off, so 3 stars with a goal of 1 show "1/1" and
                // count as done.
                var earned = Math.Min(level.stars, total);
                return (earned, total, CounterFormat.Fraction, earned == total);
            case "CountIngrForMenu":
                return (total, 0, CounterFormat.Number, false);
            case "CountIngr" when level.target is Target.COLLECT or Target.ITEMS:
                var slot = ingrTrackNumber;
                // A slot outside the list reads as nothing landed, and below as not done, instead
                // of throwing.
                var landed = slot >= 0 && slot < level.tempTargetCount.Count ? level.tempTargetCount[slot] : 0;
                // Done follows the level's own remaining count for the slot, not a comparison of
                // landed with total.
                var done = slot >= 0 && slot < level.ingrTarget.Count && level.ingrTarget[slot].count == 0;
                return (landed, total, CounterFormat.Fraction, done);
            case "CountIngr":
                return (0, total, CounterFormat.Fraction, false);
            default:
                return (0, 0, CounterFormat.Blank, false);
        }
    }

    private (int First, int Second, CounterFormat Shape, bool Done) ReadLimit(LevelManager level)
    {
        // Returning before the sound checks also keeps both warnings silent once the level has
        // ended.
        if (level.gameStatus is GameState.Win or GameState.GameOver)
        {
            return (0, 0, CounterFormat.Blank, false);
        }

        var left = level.Limit;
        var sounds = SoundBase.Instance;
        if (level.limitType == LIMIT.TIME)
        {
            // Sounds with 30 or less left, then at most once per 30 seconds of Time.time; the
            // initial negative infinity lets the first one through.
            if (left <= 30 && level.gameStatus == GameState.Playing && Time.time - lastTime >= 30)
            {
                lastTime = Time.time;
                sounds?.PlayOneShot(sounds.timeOut);
            }

            return (Math.Max(0, left), 0, CounterFormat.Clock, false);
        }

        // The alert sounds once on reaching five and stays silent at four or three; only a rise to
        // six or more arms it again.
        if (left > 5)
        {
            alert = false;
        }
        else if (!alert)
        {
            alert = true;
            sounds?.PlayOneShot(sounds.alert);
        }

        return (left, 0, CounterFormat.Number, false);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
