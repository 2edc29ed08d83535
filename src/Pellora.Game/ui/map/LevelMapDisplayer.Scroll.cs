using System.Numerics;
using Pellora.Engine.Rendering;

namespace Pellora.Game.ui;

/// <summary>Scrolling: the camera, the bounds at both ends of the map, the glide after a fling, and sections made and dropped as they pass.</summary>
public sealed partial class LevelMapDisplayer
{
    /// <summary>How far the camera may drift from the current level before the way back is offered, in world units.</summary>
    private const float RelocateDistance = 13f;

    private MapLocation[] visible = new MapLocation[8];
    private float restingFloor;
    private Action<int>? removeLocation;

    /// <summary>
    /// One section fills the width. A window wider than the portrait canvas frames the map as it
    /// frames the interface, a column the canvas's width, rather than zooming into a few levels.
    /// </summary>
    public void SetCameraSize()
    {
        if (mapCamera is null)
        {
            return;
        }

        var screen = World.Screen;
        var width = MathF.Min(screen.width, screen.height * 1080f / 1920f);
        var mapSize = LevelMapAssistant.main?.mapSize ?? 1080f;
        var size = mapSize * screen.height * 0.5f / (width * 100f);
        camSizeMax = size;
        camSizeMin = MathF.Min(size, 3.5f);
        mapCamera.orthographicSize = size;
    }

    /// <summary>
    /// Scrolls by <paramref name="delta"/>: screen pixels with y up (the way the finger moved), or world
    /// units when <paramref name="absolute"/>. Neither end of the map is ever pulled off its screen edge.
    /// </summary>
    public void Move(Vector2 delta, bool absolute = false)
    {
        if (mapCamera is null)
        {
            return;
        }

        var height = World.Screen.height;
        var pixelsPerUnit = height / (2f * mapCamera.orthographicSize);
        if (absolute)
        {
            delta *= pixelsPerUnit;
        }

        if (delta.LengthSquared() >= 1e-10f)
        {
            if (locationsList.TryGetValue(0, out var first) && first.previousLocationConnector is { } bottom)
            {
                // The map's first level stays clear of a banner along the bottom.
                var y = ScreenUpY(bottom.Position);
                var floor = SafeFloor();
                if (delta.Y + y >= floor)
                {
                    StopInertia();
                    delta.Y = floor - y;
                }
            }

            // The top end stops under the top bar, not under the screen's edge: the last level's
            // coin and chest would otherwise lie beneath the bar, where a tap reaches the bar.
            var lastOrder = (LevelMapAssistant.main?.GetLocationCount() ?? 0) - 1;
            if (locationsList.TryGetValue(lastOrder, out var last) && last.nextLocationConnector is { } top)
            {
                var y = ScreenUpY(top.Position);
                var below = height - TopBarPixels();
                if (delta.Y + y <= below)
                {
                    StopInertia();
                    delta.Y = below - y;
                }
            }

            var world = delta / pixelsPerUnit;
            var camera = mapCamera.gameObject;
            var at = camera.Position;
            var mapSize = LevelMapAssistant.main?.mapSize ?? 1080f;
            var sway = camSizeMax <= 0f ? 0f : MathF.Max(0f, (camSizeMax - mapCamera.orthographicSize) * mapSize / (camSizeMax * 200f));
            camera.Position = new Vector3(Math.Clamp(at.X - world.X, -sway, sway), at.Y - world.Y, at.Z);
        }

        CheckSections();
    }

    /// <summary>Screen pixels from the top edge down to the bottom of the top bar, wherever the window puts the canvas.</summary>
    private float TopBarPixels()
    {
        var screen = World.Screen;
        var scale = MathF.Min(screen.width / Canvas.Reference.X, screen.height / Canvas.Reference.Y);
        return topBarDepth <= 0f ? 0f : MathF.Max(0f, screen.height / 2f - (Canvas.Reference.Y / 2f - topBarDepth) * scale);
    }

    /// <summary>-1 below the screen, 1 above it, 0 on it (with the spawn margin).</summary>
    public int OffScreen(Vector3 world)
    {
        var y = ScreenUpY(world);
        return y < -spawnOffset ? -1 : y >= World.Screen.height + spawnOffset ? 1 : 0;
    }

    public MapLocation? ShowNextLocation(MapLocation location) => ShowNeighbour(location, 1);

    public MapLocation? ShowPreviuosLocation(MapLocation location) => ShowNeighbour(location, -1);

    /// <summary>After each frame the fling glides on, slowing by <see cref="friction"/> pixels per frame every second.</summary>
    protected override void LateUpdate()
    {
        FollowSafeFloor();
        if (!control || drag || mapCamera is null)
        {
            return;
        }

        if (!CanScroll())
        {
            StopInertia();
        }

        if (inertion != Vector2.Zero)
        {
            Move(inertion);
            speed = MathF.Max(0f, inertion.Length() - friction * Time.unscaledDeltaTime);
            inertion = speed > 0f ? Vector2.Normalize(inertion) * speed : Vector2.Zero;
        }

        if (speed <= 0f && mapRelcate is not null && !touching)
        {
            var away = MathF.Abs(mapCamera.gameObject.Position.Y - tempMapPositionY) > RelocateDistance;
            if (mapRelcate.ActiveSelf != away)
            {
                mapRelcate.SetActive(away);
            }
        }
    }

    /// <summary>
    /// A banner that comes or goes moves the floor the map's start rests on: a map resting on the old
    /// floor, or now below the new one, moves with it.
    /// </summary>
    private void FollowSafeFloor()
    {
        var floor = SafeFloor();
        if (floor == restingFloor || mapCamera is null)
        {
            return;
        }

        if (locationsList.TryGetValue(0, out var first) && first.previousLocationConnector is { } bottom)
        {
            var y = ScreenUpY(bottom.Position);
            if (MathF.Abs(y - restingFloor) < 1f || y > floor)
            {
                Move(new Vector2(0f, floor - y));
            }
        }

        restingFloor = floor;
    }

    /// <summary>Screen pixels at the bottom that a banner holds, so the map's start must rest above them.</summary>
    private float SafeFloor() => Canvas.SafeBottom(World.Screen, World.Screen.width, World.Screen.height);

    private void StopInertia()
    {
        inertion = Vector2.Zero;
        speed = 0f;
    }

    /// <summary>Screen y of a world point, measured up from the bottom edge.</summary>
    private float ScreenUpY(Vector3 world) => World.Screen.height - mapCamera!.WorldToScreenPoint(world).Y;

    private void Register(MapLocation location)
    {
        location.onDestroy = removeLocation;
        location.displayer = this;
        location.buttons = buttons;
        locationsList[location.order] = location;
    }

    /// <summary>The sections can change while they are checked, so a copy is walked; the copy's array is kept between frames.</summary>
    private void CheckSections()
    {
        var count = locationsList.Count;
        if (visible.Length < count)
        {
            visible = new MapLocation[count * 2];
        }

        var sections = locationsList.Values;
        for (var i = 0; i < count; i++)
        {
            visible[i] = sections[i];
        }

        for (var i = 0; i < count; i++)
        {
            visible[i].OnPositionChanged();
        }

        Array.Clear(visible, 0, count);
    }

    private MapLocation? ShowNeighbour(MapLocation location, int step)
    {
        var assistant = LevelMapAssistant.main;
        var order = location.order + step;
        if (assistant is null || content is null || order < 0 || order >= assistant.GetLocationCount())
        {
            return null;
        }

        if (!locationsList.TryGetValue(order, out var neighbour))
        {
            neighbour = assistant.CreateNewLocation(order);
            if (neighbour is null)
            {
                return null;
            }

            var made = neighbour.gameObject;
            made.SetParent(content);
            made.LocalScale = Vector3.One;
            made.LocalPosition = Vector3.Zero;

            // The new section's facing edge goes exactly onto this one's.
            var mine = step > 0 ? location.nextLocationConnector! : location.previousLocationConnector!;
            var theirs = step > 0 ? neighbour.previousLocationConnector! : neighbour.nextLocationConnector!;
            made.Position += mine.Position - theirs.Position;
            Register(neighbour);
            neighbour.CreateButtons();
        }

        if (step > 0)
        {
            neighbour.previousLocation = location;
        }
        else
        {
            neighbour.nextLocation = location;
        }

        return neighbour;
    }
}
