/*
 * Each frame is a single pass over the list that DrawOrder collects and sorts. The backdrop goes
 * down first, since later quads cover earlier ones; then the loop changes view whenever the group
 * changes and hands each drawable to the drawer for its type. Drawables that share a clip are
 * drawn as a run inside scissor rectangles. The list is filled and released within one Draw call,
 * which has to run on the thread that owns the window, between raylib's begin and end of drawing.
 */
using System.Numerics;
using Pellora.Desktop.Art;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Raylib_cs;

namespace Pellora.Desktop.Rendering;

/// <summary>Draws one frame of a world: the backdrop, the world through its main camera, then the canvases.</summary>
internal sealed class Renderer
{
    private readonly DrawOrder order = new();
    private readonly Backdrop backdrop;
    private readonly SpriteDrawer sprites;
    private readonly ImageDrawer images;
    private readonly TextDrawer texts;
    private readonly LineDrawer lines;

    public Renderer(Atlas atlas, FontSet fonts)
    {
        var book = new SpriteBook(atlas);
        backdrop = new Backdrop(book);
        sprites = new SpriteDrawer(book);
        images = new ImageDrawer(book);
        texts = new TextDrawer(fonts);
        lines = new LineDrawer(book);
    }

    public void Draw(World world, int width, int height)
    {
        // Flips and mirrored axes reverse a quad's winding, and with culling on those quads would
        // vanish.
        Rlgl.DisableBackfaceCulling();
        backdrop.Draw(world, width, height, world.Time.unscaledTime);
        var camera = world.MainCamera;
        var drawWorld = camera is not null && camera.IsActiveAndEnabled;
        order.Collect(world, drawWorld);
        // The default view is never drawn through: without an active camera, Collect leaves out
        // group 0.
        var worldView = drawWorld ? View.Through(camera!, width, height) : default;
        // No group is -1, so the first drawable sets its view.
        var group = -1;
        var view = worldView;
        var i = 0;
        while (i < order.Count)
        {
            var next = order.Group(i);
            if (next != group)
            {
                group = next;
                view = group == 0 ? worldView : View.Of(order.Canvas(group - 1), width, height);
            }

            // A run of drawables under one mask is drawn once inside each of its rectangles.
            var clip = order.Clip(i);
            var end = i + 1;
            while (clip is not null && end < order.Count && order.Clip(end) == clip && order.Group(end) == group)
            {
                end++;
            }

            if (clip is null)
            {
                Draw(order[i], view);
            }
            else
            {
                // Five drawables under a mask of two rectangles take two scissor changes and ten
                // draws; a mask without rectangles hides its run.
                for (var r = 0; r < clip.rects.Count; r++)
                {
                    Scissor(clip.Bounds(r), view, width, height);
                    for (var k = i; k < end; k++)
                    {
                        Draw(order[k], view);
                    }
                }

                Raylib.EndScissorMode();
            }

            i = end;
        }

        // Comes last, because the loop reads drawables, canvases and clips from the buffers this
        // clears.
        order.Release();
    }

    private void Draw(Drawable drawable, in View view)
    {
        switch (drawable)
        {
            case SpriteRenderer sprite:
                sprites.Draw(sprite, view);
                break;
            case UiImage image:
                images.Draw(image, view);
                break;
            case TextLabel label:
                texts.Draw(label, view);
                break;
            case LineRenderer line:
                lines.Draw(line, view);
                break;
            case ParticleEmitter emitter:
                sprites.Draw(emitter, view);
                break;
        }
    }

    /// <summary>
    /// The view may swap which corner is upper, so the edges are sorted again after conversion.
    /// Clamping keeps the size from going negative: in an 800-pixel window, x from -20 to 100.4
    /// gives left 0 and width 100, and 850 to 900 gives width 0.
    /// </summary>
    private static void Scissor((Vector2 Min, Vector2 Max) bounds, in View view, int width, int height)
    {
        var (min, max) = bounds;
        var a = view.ToScreen(min);
        var b = view.ToScreen(max);
        // Rounded alike on every side, so two rectangles that meet share their edge pixel by pixel.
        var left = (int)MathF.Round(Math.Clamp(MathF.Min(a.X, b.X), 0f, width));
        var top = (int)MathF.Round(Math.Clamp(MathF.Min(a.Y, b.Y), 0f, height));
        var right = (int)MathF.Round(Math.Clamp(MathF.Max(a.X, b.X), 0f, width));
        var bottom = (int)MathF.Round(Math.Clamp(MathF.Max(a.Y, b.Y), 0f, height));
        Raylib.BeginScissorMode(left, top, right - left, bottom - top);
    }
}
