using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.scene;
using Pellora.Game.ui;

namespace Pellora.Game.play;

/// <summary>
/// A little board that acts out one mechanic without words, posed entirely from its clock's phase:
/// the same phase always gives the same picture, so a popup may start, stop or loop it at will and
/// nothing drifts from one pass to the next. Each family of scenes writes its script once, at start,
/// as events on the dots, the hand's touches, the chain's line and the sparks; the builder lays out
/// the pieces and says which cells take part.
/// </summary>
public abstract partial class DemoScene : Component
{
    /// <summary>No dot in the cell (an obstacle stands there).</summary>
    public const int NoDot = -1;

    /// <summary>The cell holds the scene's ingredient rather than a dot.</summary>
    public const int IngredientDot = -2;

    protected const float FallSpan = 0.09f;
    protected const float PopSpan = 0.07f;
    protected const float ChainPopStep = 0.02f;
    private const float SparkSpan = 0.12f;

    public int columns;
    public int rows;

    /// <summary>Canvas units from one cell to the next, and the centre of the top-left cell.</summary>
    public float step;
    public Vector2 topLeft;

    public float dotSize;
    public float lineWidth;
    public string ingredient = "ingredient/1";

    /// <summary>One picture per cell, row-major, and the colour each starts with.</summary>
    public List<UiImage> dots = [];
    public int[] colours = [];

    /// <summary>Colours new dots take, in turn, as they fall in from above.</summary>
    public int[] refill = [];

    public UiImage? hand;

    /// <summary>Where the fingertip is in the hand's picture, from its centre, in canvas units.</summary>
    public Vector2 handTip;
    public List<UiImage> links = [];
    public List<UiImage> sparks = [];

    protected readonly List<DemoTouch> touches = [];
    protected readonly List<DemoLink> chainLines = [];
    protected readonly List<DemoBurst> bursts = [];
    private List<DemoEvent>[] events = [];
    private int nextRefill;
    private int nextSpark;
    private string style = "Classic";
    private TutorialAnimation? clock;
    private PopupPanel? popup;
    private float fade = 1f;

    /// <summary>
    /// The phase by which the scene has acted out its idea: its last dot has popped or turned, and
    /// the rest of the pass only refills the board and lets the picture rest before it starts again.
    /// </summary>
    public float ideaShown { get; private set; } = 1f;

    /// <summary>The phase last posed, for the checks that read a scene without a window.</summary>
    public float posedPhase { get; private set; } = -1f;

    public IReadOnlyList<DemoEvent> EventsOf(int cell) => events[cell];

    /// <summary>Puts every piece where it belongs at <paramref name="phase"/> of a pass.</summary>
    public void Pose(float phase)
    {
        posedPhase = phase;
        fade = popup?.fade ?? 1f;
        var intro = LoopScale(phase);
        for (var i = 0; i < dots.Count; i++)
        {
            PoseDot(i, phase, intro);
        }

        PoseLinks(phase);
        PoseSparks(phase);
        PoseHand(phase);
        PoseProps(phase);
    }

    /// <summary>Writes the scene's script: which dots are chained, pop, fall and turn, and when.</summary>
    protected abstract void Script();

    /// <summary>Poses what belongs to this family alone (obstacles, boosters, counters).</summary>
    protected abstract void PoseProps(float phase);

    protected override void Start()
    {
        clock = gameObject.GetComponent<TutorialAnimation>() ?? gameObject.Parent?.GetComponent<TutorialAnimation>();
        events = new List<DemoEvent>[dots.Count];
        for (var i = 0; i < events.Length; i++)
        {
            events[i] = [];
        }

        Script();
        foreach (var list in events)
        {
            list.Sort((a, b) => a.at.CompareTo(b.at));
        }

        // The refill that follows the last pop, turn or burst only settles the picture.
        var last = events.SelectMany(list => list).Where(e => e.kind is not (DemoEventKind.Fall or DemoEventKind.Select)).Select(e => e.at)
            .Concat(bursts.Select(burst => burst.at)).DefaultIfEmpty(0f).Max();
        ideaShown = Math.Min(1f, last + PopSpan);

        Pose(clock?.phase ?? 0f);
    }

    protected override void OnEnable()
    {
        // The player's own dot style, so the lesson shows the dots they will play with.
        style = DotStyles.Names[SelectedDots.Chosen(World.Store, DotStyles.Names.Length)];
        popup = null;
        for (var node = gameObject.Parent; node is not null && popup is null; node = node.Parent)
        {
            popup = node.GetComponent<PopupPanel>();
        }
    }

    protected override void LateUpdate()
    {
        if (clock is not null)
        {
            Pose(clock.phase);
        }
    }

    /// <summary>
    /// A colour as the scene shows it now: the scene sets its pieces' transparency every frame, so it
    /// has to carry its popup's fade itself, or it would stay whole while the popup around it fades out.
    /// </summary>
    protected Rgba Faded(Rgba colour) => colour.WithAlpha(colour.a * fade);

    protected int Cell(int row, int column) => row * columns + column;

    protected Vector2 Centre(int cell) => Point(cell / columns, cell % columns);

    protected Vector2 Point(float row, int column) => topLeft + new Vector2(column * step, -row * step);

    protected Rgba Tint(int colour) => colour >= 0 ? Rgba.Hex(DotStyles.Hex(style, colour)) : Rgba.Hex("#F2C96B");

    protected string DotPicture(int colour) => colour >= 0 ? $"dot/{style}/{colour}" : ingredient;

    /// <summary>A picture of the player's style for a colour, from a pattern such as "striped/{0}/h/{1}".</summary>
    protected string StylePicture(string pattern, int colour) => string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, style, colour);

    protected void Add(int cell, DemoEvent e) => events[cell].Add(e);

    /// <summary>The hand presses the first cell at <paramref name="from"/>, drags through the rest until <paramref name="to"/>, and lets go; the chain pops at <paramref name="pop"/>.</summary>
    protected void Chain(int[] cells, float from, float to, float pop)
    {
        var each = cells.Length > 1 ? (to - from) / (cells.Length - 1) : 0f;
        touches.Add(new DemoTouch(from - 0.06f, Centre(cells[0]) + new Vector2(0f, -step * 0.5f), false));
        for (var i = 0; i < cells.Length; i++)
        {
            var at = from + each * i;
            touches.Add(new DemoTouch(at, Centre(cells[i]), true));
            Add(cells[i], new DemoEvent(at, DemoEventKind.Select));
            if (i > 0)
            {
                chainLines.Add(new DemoLink(cells[i - 1], cells[i], at - each, at, pop, ColourAt(cells[0], from)));
            }
        }

        touches.Add(new DemoTouch(to + 0.04f, Centre(cells[^1]), false));
        touches.Add(new DemoTouch(to + 0.1f, Centre(cells[^1]) + new Vector2(step * 0.4f, -step * 0.6f), false));
        // The chain pops one dot after another, in the order it was drawn.
        for (var i = 0; i < cells.Length; i++)
        {
            Pop(cells[i], pop + ChainPopStep * i);
        }
    }

    /// <summary>When the last dot of a chain popping at <paramref name="pop"/> has gone.</summary>
    protected static float Cleared(int[] cells, float pop) => pop + ChainPopStep * (cells.Length - 1) + PopSpan;

    /// <summary>The hand comes in, taps a point at <paramref name="at"/>, and moves off a little.</summary>
    protected void Tap(Vector2 point, float at)
    {
        touches.Add(new DemoTouch(at - 0.08f, point + new Vector2(step * 0.3f, -step * 0.5f), false));
        touches.Add(new DemoTouch(at - 0.02f, point, false));
        touches.Add(new DemoTouch(at, point, true));
        touches.Add(new DemoTouch(at + 0.04f, point, false));
    }

    /// <summary>The dot pops with a burst of sparks in its colour.</summary>
    protected void Pop(int cell, float at, bool sparkle = true)
    {
        Add(cell, new DemoEvent(at, DemoEventKind.Pop));
        if (sparkle)
        {
            Burst(at, Centre(cell), Tint(ColourAt(cell, at)), 5);
        }
    }

    /// <summary>The dot shrinks away quietly, as one swallowed by moss.</summary>
    protected void Fade(int cell, float at) => Add(cell, new DemoEvent(at, DemoEventKind.Fade));

    protected void Turn(int cell, float at, string pattern) => Add(cell, new DemoEvent(at, DemoEventKind.Turn, picture: pattern));

    protected void Burst(float at, Vector2 centre, Rgba colour, int count)
    {
        count = Math.Min(count, sparks.Count);
        if (count == 0)
        {
            return;
        }

        bursts.Add(new DemoBurst(at, centre, colour, nextSpark, count));
        nextSpark = (nextSpark + count) % sparks.Count;
    }

    /// <summary>
    /// After the pops before <paramref name="at"/>, every column settles: the dots left fall onto
    /// what is under them and new dots drop in from above, as the board would.
    /// </summary>
    protected void Gravity(float at)
    {
        for (var column = 0; column < columns; column++)
        {
            var slot = rows - 1;
            var gone = new List<int>();
            for (var row = rows - 1; row >= 0; row--)
            {
                var dot = OccupantAt(row, column, at, out var present);
                if (dot < 0)
                {
                    continue;
                }

                if (!present)
                {
                    gone.Add(dot);
                    continue;
                }

                if (RowAt(dot, at) != slot)
                {
                    Add(dot, new DemoEvent(at, DemoEventKind.Fall, slot, RowAt(dot, at), ColourAt(dot, at)));
                }

                slot--;
            }

            for (var k = 0; k < gone.Count; k++)
            {
                var target = slot - k;
                var colour = refill.Length > 0 ? refill[nextRefill++ % refill.Length] : 0;
                Add(gone[k], new DemoEvent(at + 0.015f * k, DemoEventKind.Fall, target, target - slot - 1, colour));
            }
        }
    }

    /// <summary>The colour the dot shows just before <paramref name="at"/>.</summary>
    protected int ColourAt(int cell, float at)
    {
        var colour = colours[cell];
        foreach (var e in events[cell])
        {
            if (e.at < at && e.kind == DemoEventKind.Fall)
            {
                colour = e.colour;
            }
        }

        return colour;
    }

    protected int RowAt(int cell, float at)
    {
        var row = cell / columns;
        foreach (var e in events[cell])
        {
            if (e.at < at && e.kind == DemoEventKind.Fall)
            {
                row = e.row;
            }
        }

        return row;
    }

    /// <summary>True while the dot shows on the board just before <paramref name="at"/>.</summary>
    protected bool PresentAt(int cell, float at)
    {
        var present = colours[cell] != NoDot;
        foreach (var e in events[cell])
        {
            if (e.at < at)
            {
                present = e.kind switch
                {
                    DemoEventKind.Pop or DemoEventKind.Fade => false,
                    DemoEventKind.Fall => true,
                    _ => present,
                };
            }
        }

        return present;
    }

    private int OccupantAt(int row, int column, float at, out bool present)
    {
        for (var dot = column; dot < dots.Count; dot += columns)
        {
            if (RowAt(dot, at) == row)
            {
                present = PresentAt(dot, at);

                // A cell that never held a dot (an obstacle standing still) takes no part in the fall.
                return colours[dot] == NoDot && !HasEventBefore(dot, at) ? -1 : dot;
            }
        }

        present = false;
        return -1;
    }

    private bool HasEventBefore(int cell, float at) => events[cell].Exists(e => e.at < at);

    /// <summary>The dots grow in as a pass starts and tuck away as it ends, so the loop starts over cleanly.</summary>
    private static float LoopScale(float phase) =>
        phase < 0.05f ? DemoMotion.Settle(phase / 0.05f) : 1f - DemoMotion.Smooth(DemoMotion.Span(phase, 0.94f, 1f));
}
