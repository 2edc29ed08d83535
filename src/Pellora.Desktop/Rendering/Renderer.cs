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
        Rlgl.DisableBackfaceCulling();
        backdrop.Draw(world, width, height, world.Time.unscaledTime);
        var camera = world.MainCamera;
        var drawWorld = camera is not null && camera.IsActiveAndEnabled;
        order.Collect(world, drawWorld);
        var worldView = drawWorld ? View.Through(camera!, width, height) : default;
        var group = -1;
        var view = worldView;
        ClipRect? clip = null;
        for (var i = 0; i < order.Count; i++)
        {
            var next = order.Group(i);
            if (next != group)
            {
                group = next;
                view = group == 0 ? worldView : View.Of(order.Canvas(group - 1), width, height);
            }

            var nextClip = order.Clip(i);
            if (nextClip != clip)
            {
                Scissor(clip = nextClip, view, width, height);
            }

            switch (order[i])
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

        if (clip is not null)
        {
            Raylib.EndScissorMode();
        }

        order.Release();
    }

    private static void Scissor(ClipRect? clip, in View view, int width, int height)
    {
        Raylib.EndScissorMode();
        if (clip is null)
        {
            return;
        }

        var (min, max) = clip.Bounds();
        var a = view.ToScreen(min);
        var b = view.ToScreen(max);
        var left = (int)MathF.Floor(Math.Clamp(MathF.Min(a.X, b.X), 0f, width));
        var top = (int)MathF.Floor(Math.Clamp(MathF.Min(a.Y, b.Y), 0f, height));
        var right = (int)MathF.Ceiling(Math.Clamp(MathF.Max(a.X, b.X), 0f, width));
        var bottom = (int)MathF.Ceiling(Math.Clamp(MathF.Max(a.Y, b.Y), 0f, height));
        Raylib.BeginScissorMode(left, top, right - left, bottom - top);
    }
}
