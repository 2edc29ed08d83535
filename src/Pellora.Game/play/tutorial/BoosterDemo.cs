/*
 * Plays a booster lesson on a fixed timetable: Arm taps the button, Aim taps the dot, Land starts
 * the effect. Script picks the cells the booster takes, schedules their pops and records them in
 * struck, then lets the board fall once the last pop is over. PoseProps works from the phase and
 * poses the button, ring, tool, flash and bolts; the bolts need the struck list, so Script has to
 * come first.
 */
using System.Numerics;
using Pellora.Engine.Rendering;

namespace Pellora.Game.play;

/// <summary>
/// A booster in two taps: the hand taps its button, which lights up, then taps a dot, and the
/// booster acts there: the shovel digs that one dot out, the bomb clears the dots around it, the
/// lightning clears every dot of its colour.
/// </summary>
public sealed class BoosterDemo : DemoScene
{
    public BoostType booster = BoostType.Shovel;
    public int target;

    /// <summary>The booster's button, its lit ring, and the booster's picture that flies to the dot.</summary>
    public UiImage? button;
    public UiImage? ring;
    public UiImage? tool;

    /// <summary>The blast's flash, and the sparks of lightning on every dot it strikes.</summary>
    public UiImage? flash;
    public List<UiImage> bolts = [];

    /// <summary>
    /// These have to stay in rising order: the tool flies from Aim + 0.02 to Land, and the ring
    /// stays lit from Arm until just after Aim.
    /// </summary>
    private const float Arm = 0.14f;
    private const float Aim = 0.38f;
    private const float Land = 0.5f;
    /// <summary>
    /// Cells in the order they were scheduled; entry i is the cell that bolt i strikes.
    /// </summary>
    private readonly List<int> struck = [];

    protected override void Script()
    {
        if (button is not null)
        {
            Tap(Pointer(button), Arm);
        }

        Tap(Centre(target), Aim);
        var settle = Land;
        foreach (var cell in Cleared())
        {
            // Lightning goes dot by dot in cell order, so the third dot waits 0.04, counted from
            // struck before this cell joins it. The bomb spreads outward: its centre waits 0, the
            // ring around it 0.012.
            var delay = booster == BoostType.Energy ? 0.02f * struck.Count : 0.012f * Distance(cell);
            Pop(cell, Land + 0.04f + delay);
            struck.Add(cell);
            // The latest pop decides when the board falls, so no dot drops while another is still
            // popping.
            settle = Math.Max(settle, Land + 0.04f + delay + PopSpan);
        }

        Gravity(settle + 0.03f);
    }

    protected override void PoseProps(float phase)
    {
        if (button is not null)
        {
            var beat = DemoMotion.Beat(DemoMotion.Span(phase, Arm, Arm + 0.06f));
            button.gameObject.LocalScale = new Vector3(beat, beat, 1f);
            if (ring is not null)
            {
                var lit = phase >= Arm && phase < Aim + 0.04f;
                var pulse = 1f + 0.06f * MathF.Sin(phase * MathF.Tau * 6f);
                ring.gameObject.LocalScale = new Vector3(pulse, pulse, 1f);
                ring.color = Faded(Rgba.Hex("#FFD54A").WithAlpha(lit ? 0.9f : 0f));
            }
        }

        PoseTool(phase);
        PoseFlash(phase);
        PoseBolts(phase);
    }

    private IEnumerable<int> Cleared()
    {
        var row = target / columns;
        var column = target % columns;
        for (var cell = 0; cell < dots.Count; cell++)
        {
            // Row and column are compared separately so the blast can't wrap round an edge: with
            // five columns, cells 4 and 5 are neighbours in number but four columns apart.
            var near = Math.Abs(cell / columns - row) <= 1 && Math.Abs(cell % columns - column) <= 1;
            var hit = booster switch
            {
                BoostType.Bomb => near,
                BoostType.Energy => colours[cell] == colours[target],
                _ => cell == target,
            };
            if (hit && colours[cell] != NoDot)
            {
                yield return cell;
            }
        }
    }

    /// <summary>
    /// The larger of the row and column gaps, so a diagonal neighbour counts as 1, like a straight
    /// one.
    /// </summary>
    private int Distance(int cell) => Math.Max(Math.Abs(cell / columns - target / columns), Math.Abs(cell % columns - target % columns));

    /// <summary>
    /// The button's local position is used beside Centre's points, so both have to be in the same
    /// space.
    /// </summary>
    private Vector2 Pointer(UiImage image) => new(image.gameObject.LocalPosition.X, image.gameObject.LocalPosition.Y);

    private void PoseTool(float phase)
    {
        if (tool is null || button is null)
        {
            return;
        }

        var t = DemoMotion.Span(phase, Aim + 0.02f, Land);
        var from = Pointer(button);
        var to = Centre(target) + new Vector2(0f, booster == BoostType.Shovel ? step * 0.25f : 0f);
        // The sine is zero at both ends, so the arc leaves the button and meets the dot exactly,
        // rising 0.8 of a step halfway.
        var point = Vector2.Lerp(from, to, DemoMotion.Smooth(t)) + new Vector2(0f, MathF.Sin(t * MathF.PI) * step * 0.8f);
        var dig = booster == BoostType.Shovel ? DemoMotion.Shake(DemoMotion.Span(phase, Land, Land + 0.08f)) * 25f : 0f;
        var shown = phase >= Aim + 0.02f && phase < Land + 0.1f;
        tool.gameObject.LocalPosition = new Vector3(point, 0f);
        tool.gameObject.LocalRotation = booster == BoostType.Shovel ? 30f + dig : 0f;
        var scale = 1f + 0.3f * MathF.Sin(t * MathF.PI);
        tool.gameObject.LocalScale = new Vector3(scale, scale, 1f);
        // Opaque until Land + 0.06, then faded out by Land + 0.1, which leaves time for the
        // shovel's dig after landing.
        tool.color = Faded(Rgba.White.WithAlpha(shown ? 1f - DemoMotion.Span(phase, Land + 0.06f, Land + 0.1f) : 0f));
    }

    private void PoseFlash(float phase)
    {
        if (flash is null)
        {
            return;
        }

        var t = DemoMotion.Span(phase, Land + 0.02f, Land + 0.14f);
        var shown = phase >= Land + 0.02f && t < 1f;
        var size = step * (0.6f + 3.2f * DemoMotion.Smooth(t));
        flash.gameObject.LocalPosition = new Vector3(Centre(target), 0f);
        flash.size = new Vector2(size, size);
        flash.color = Faded(Rgba.Hex("#FFE9A8").WithAlpha(shown ? 0.85f * (1f - t) : 0f));
    }

    private void PoseBolts(float phase)
    {
        for (var i = 0; i < bolts.Count; i++)
        {
            var bolt = bolts[i];
            // Spare bolts, and all of them for the other boosters, are kept clear; struck dots
            // beyond the last bolt pop without one.
            if (i >= struck.Count || booster != BoostType.Energy)
            {
                bolt.color = Rgba.Clear;
                continue;
            }

            // The same 0.02 stagger as in Script, so each bolt starts 0.04 before its dot pops.
            var at = Land + 0.02f * i;
            var t = DemoMotion.Span(phase, at, at + 0.08f);
            var shown = phase >= at && t < 1f;
            bolt.gameObject.LocalPosition = new Vector3(Centre(struck[i]), 0f);
            var size = step * (0.9f + 0.4f * t);
            bolt.size = new Vector2(size, size);
            bolt.color = Faded(Rgba.Hex("#FFF3B0").WithAlpha(shown ? 1f - t : 0f));
        }
    }
}
