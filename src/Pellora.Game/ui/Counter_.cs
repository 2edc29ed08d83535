using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.profile;

namespace Pellora.Game.ui;

/// <summary>
/// A text label that shows, every frame, the value named by its own object's name: the player's
/// counters ("Gems", "Tickets", "Lifes", ...) or the level's ("Limit", "Score", goal counters, ...).
/// A goal counter turns its done colour once its goal is met. The text is rebuilt only when the
/// value changes, as labels are read every frame, and written after the frame's updates, so that it
/// shows the values the frame ended with (a life that arrived this frame is on every label at once).
/// </summary>
public sealed partial class Counter_ : Component
{
    public const string NextLifeTerm = "Next life in {0}";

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
    private (int First, int Second, CounterFormat Shape, bool Done)? shown;

    /// <summary>Every counter in the object's subtree, itself included.</summary>
    public static IEnumerable<Counter_> AllIn(SceneObject root)
    {
        if (root.GetComponent<Counter_>() is { } own)
        {
            yield return own;
        }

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
        normalColor = txt?.color ?? Rgba.White;
    }

    protected override void OnEnable() => alert = false;

    protected override void LateUpdate()
    {
        if (gameObject.Name == "SpinNotify")
        {
            ShowSpinNotify();
            return;
        }

        if (txt is null || (ReadProfile() ?? ReadLevel()) is not { } value || value == shown)
        {
            return;
        }

        shown = value;
        txt.text = value.Shape switch
        {
            CounterFormat.Number => Text(value.First),
            CounterFormat.Score => ": " + Text(value.First),
            CounterFormat.Fraction => Text(value.First) + "/" + Text(value.Second),
            CounterFormat.Clock => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", value.First / 60, value.First % 60),
            CounterFormat.Empty => "",
            CounterFormat.Infinite => "∞",
            CounterFormat.PlusSeconds => "+" + Text(value.First) + " " + Localization.Get("Sec"),
            CounterFormat.PlusMoves => "+" + Text(value.First) + " " + Localization.Get("moves"),
            CounterFormat.PlusMovesTitle => "+" + Text(value.First) + " " + Localization.Get("Moves"),
            CounterFormat.NextLife or CounterFormat.NextLifeHours => string.Format(
                CultureInfo.InvariantCulture, Localization.Get(NextLifeTerm), LIFESAddCounter.Clock(value.First, value.Shape == CounterFormat.NextLifeHours)),
            _ => " ",
        };
        txt.color = value.Done ? doneColor : normalColor;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
