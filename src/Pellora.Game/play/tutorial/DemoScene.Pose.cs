/*
 * Turns a phase of the pass into the look of the dots, chain lines, sparks and hand, reading only
 * lists the script has filled. Pose refreshes the popup's fade and then calls these methods, which
 * write straight to the pictures. Since they work from the phase and not from the previous frame,
 * the phase can jump back when the pass loops. Start sorts the dots' events after Script, but
 * nothing sorts the touches, so a script has to add them in time order.
 */
using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Rendering;

namespace Pellora.Game.play;

/// <summary>Posing the shared pieces: the dots from their events, the chain's line, the sparks and the hand.</summary>
public abstract partial class DemoScene
{
    /// <summary>
    /// A lifted hand with a longer wait than this before its next touch counts as between gestures.
    /// Keep it above twice HandFade, so the fade out ends before the fade in begins.
    /// </summary>
    private const float HandGap = 0.15f;
    private const float HandFade = 0.04f;

    /// <summary>True when the dot's picture shows at <paramref name="phase"/>.</summary>
    public bool Shows(int cell) => dots[cell].color.a > 0f;

    /// <summary>
    /// Replays the cell's events up to the phase to find the dot's state, then applies the
    /// unfinished movements to it.
    /// </summary>
    private void PoseDot(int i, float phase, float intro)
    {
        var image = dots[i];
        var visible = colours[i] != NoDot;
        var colour = colours[i];
        var row = (float)(i / columns);
        var selected = false;
        string? pattern = null;
        float fallAt = -1f, from = 0f, goneAt = -1f, turnAt = -1f;
        // Hides the scene's fade field within this method; Faded still uses the field.
        var fade = false;
        foreach (var e in events[i])
        {
            // Stopping here relies on the events being in time order.
            if (e.at > phase)
            {
                break;
            }

            switch (e.kind)
            {
                case DemoEventKind.Select:
                    selected = true;
                    break;
                case DemoEventKind.Pop:
                case DemoEventKind.Fade:
                    goneAt = e.at;
                    fade = e.kind == DemoEventKind.Fade;
                    break;
                // Undoes an earlier pop, so the picture of a cleared dot serves again as the new
                // one dropping in.
                case DemoEventKind.Fall:
                    visible = true;
                    selected = false;
                    pattern = null;
                    goneAt = -1f;
                    colour = e.colour;
                    row = e.row;
                    from = e.from;
                    fallAt = e.at;
                    break;
                case DemoEventKind.Turn:
                    pattern = e.picture;
                    turnAt = e.at;
                    break;
            }
        }

        var scale = intro;
        if (fallAt >= 0f)
        {
            row = from + (row - from) * DemoMotion.Settle(DemoMotion.Span(phase, fallAt, fallAt + FallSpan));
        }

        if (goneAt >= 0f)
        {
            var t = DemoMotion.Span(phase, goneAt, goneAt + PopSpan);
            scale *= fade ? 1f - DemoMotion.Smooth(t) : DemoMotion.PopScale(t);
            // Past PopSpan the dot stays hidden until a later fall shows it again.
            visible &= t < 1f;
        }

        if (turnAt >= 0f)
        {
            scale *= DemoMotion.Beat(DemoMotion.Span(phase, turnAt, turnAt + 0.08f));
        }

        // New dots come in from above the board and show as they reach its top row.
        var alpha = visible ? Math.Clamp(row + 1f, 0f, 1f) : 0f;
        image.color = Faded(Rgba.White.WithAlpha(alpha));
        // The column comes from the cell index, so a dot only ever moves within its own column.
        image.gameObject.LocalPosition = new Vector3(Point(row, i % columns), 0f);
        image.gameObject.LocalScale = new Vector3(scale, scale, 1f);
        if (pattern is not null)
        {
            image.sprite = StylePicture(pattern, colour);
            image.size = new Vector2(dotSize, dotSize);
        }
        else if (selected && colour >= 0)
        {
            image.sprite = StylePicture("dotSel/{0}/{1}", colour);
            image.size = new Vector2(dotSize * 1.5f, dotSize * 1.5f);
        }
        else
        {
            image.sprite = DotPicture(colour);
            image.size = new Vector2(dotSize, dotSize);
        }
    }

    private void PoseLinks(float phase)
    {
        for (var i = 0; i < links.Count; i++)
        {
            var link = links[i];
            if (i >= chainLines.Count || phase < chainLines[i].start || phase >= chainLines[i].gone)
            {
                link.color = Rgba.Clear;
                continue;
            }

            var line = chainLines[i];
            var a = Centre(line.from);
            var b = Centre(line.to);
            var end = Vector2.Lerp(a, b, DemoMotion.Span(phase, line.start, line.end));
            var length = Vector2.Distance(a, end);
            link.color = Faded(Tint(line.colour));
            // The extra width carries the line half its thickness past both ends, where
            // neighbouring pieces overlap at the dot's centre.
            link.size = new Vector2(length + lineWidth, lineWidth);
            link.gameObject.LocalPosition = new Vector3((a + end) / 2f, 0f);
            // Measured to the target cell and not to the moving end, which gives no direction
            // while the line has no length.
            link.gameObject.LocalRotation = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI;
        }
    }

    private void PoseSparks(float phase)
    {
        // Bursts share the sparks, so all are cleared before the active bursts claim theirs; where
        // two overlap, the later in the list wins.
        foreach (var spark in sparks)
        {
            spark.color = Rgba.Clear;
        }

        foreach (var burst in bursts)
        {
            if (phase < burst.at || phase >= burst.at + SparkSpan)
            {
                continue;
            }

            var t = DemoMotion.Span(phase, burst.at, burst.at + SparkSpan);
            var reach = step * 0.6f * Easing.Evaluate(Ease.easeOutCubic, t);
            for (var s = 0; s < burst.count; s++)
            {
                // Wraps round the pool: with 12 sparks, a burst of 5 from 10 uses 10, 11, 0, 1 and
                // 2.
                var spark = sparks[(burst.first + s) % sparks.Count];
                var angle = (s + 0.35f) * MathF.Tau / burst.count;
                spark.gameObject.LocalPosition = new Vector3(burst.centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, 0f);
                var size = step * 0.34f * (1f - 0.6f * t);
                spark.size = new Vector2(size, size);
                spark.color = Faded(burst.colour.WithAlpha(1f - t));
            }
        }
    }

    private void PoseHand(float phase)
    {
        if (hand is null)
        {
            return;
        }

        if (touches.Count == 0 || phase < touches[0].at - HandFade || phase > touches[^1].at + HandFade)
        {
            hand.color = Rgba.Clear;
            return;
        }

        var k = 0;
        while (k + 1 < touches.Count && touches[k + 1].at <= phase)
        {
            k++;
        }

        var now = touches[k];
        var point = now.point;
        var alpha = 1f;
        var pressed = now.down && phase >= now.at;
        if (phase < now.at)
        {
            alpha = DemoMotion.Span(phase, now.at - HandFade, now.at);
        }
        else if (k + 1 < touches.Count)
        {
            var next = touches[k + 1];
            if (next.at - now.at > HandGap && !now.down)
            {
                // Between two separate gestures the hand lifts away and comes back for the next.
                alpha = Math.Max(1f - DemoMotion.Span(phase, now.at, now.at + HandFade), DemoMotion.Span(phase, next.at - HandFade, next.at));
                // With touches at 0.5 and 0.7 the hand is gone by 0.54 and jumps at 0.66, while
                // unseen.
                point = phase < next.at - HandFade ? now.point : next.point;
            }
            else
            {
                var t = DemoMotion.Span(phase, now.at, next.at);
                // A pressed drag moves evenly, in step with the end of the chain's line.
                point = Vector2.Lerp(now.point, next.point, now.down && next.down ? t : DemoMotion.Smooth(t));
            }
        }
        else
        {
            alpha = 1f - DemoMotion.Span(phase, now.at, now.at + HandFade);
        }

        var scale = pressed ? 0.88f : 1f;
        hand.color = Faded(Rgba.White.WithAlpha(alpha));
        hand.gameObject.LocalScale = new Vector3(scale, scale, 1f);
        // Scaling the tip's offset too keeps the fingertip on the point when the pressed hand
        // shrinks.
        hand.gameObject.LocalPosition = new Vector3(point - handTip * scale, 0f);
    }
}
