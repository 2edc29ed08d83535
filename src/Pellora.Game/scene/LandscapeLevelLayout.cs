using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>
/// The level screen in a wide window: the counters gather in a block at the top left, the
/// boosters stand in a column on the right, and the board between them takes the window's
/// height. A portrait window keeps the phone layout. The choice follows the window as it is
/// resized, and the board's camera follows the choice.
/// </summary>
public sealed class LandscapeLevelLayout : Component
{
    private const float Margin = WideScreen.Margin;
    private const float BlockWidth = WideScreen.BlockWidth;

    // The counters' block, from its centre: the moves circle and pause on its first row, the score bar under them, the goals below.
    private static readonly Vector2 BlockBar = new(BlockWidth, 290f);
    private static readonly Vector3 BlockBarAt = new(0f, 805f, 0f);
    private static readonly Vector3 CircleAt = new(-BlockWidth / 2f + 110f, 850f, 0f);
    private static readonly Vector3 PauseAt = new(BlockWidth / 2f - 90f, 850f, 0f);
    private static readonly Vector3 ScoreAt = new(0f, 730f, 0f);
    private static readonly Vector3 GoalsAt = new(0f, 560f, 0f);

    private readonly List<(SceneObject Part, Vector3 Home)> homes = [];
    private int width;
    private int height;
    private bool? wide;

    private SceneObject? hud;
    private SceneObject? topBar;
    private Vector2 topBarSize;
    private SceneObject? boosters;
    private SceneObject? tray;
    private Vector2 traySize;

    protected override void Start()
    {
        hud = gameObject.Find("Hud");
        topBar = hud?.Find("TopBar");
        topBarSize = topBar?.GetComponent<UiImage>()?.size ?? Vector2.Zero;
        boosters = gameObject.Find("Boosters");
        tray = boosters?.Find("Tray");
        traySize = tray?.GetComponent<UiImage>()?.size ?? Vector2.Zero;
        foreach (var part in new[] { hud, topBar, hud?.Find("LimitCircle"), hud?.Find("ScoreBar"), hud?.Find("Goals"), gameObject.Find("Pause"), gameObject.Find("LimitAdded"), boosters })
        {
            if (part is not null)
            {
                // A part sliding in is not home yet: its entrance is finished first.
                World.Tweens.Kill(part, complete: true);
                homes.Add((part, part.LocalPosition));
            }
        }

        foreach (var button in boosters?.Children.Where(c => c != tray) ?? [])
        {
            homes.Add((button, button.LocalPosition));
        }
    }

    protected override void LateUpdate()
    {
        var screen = World.Screen;
        if (screen.width == width && screen.height == height)
        {
            return;
        }

        (width, height) = (screen.width, screen.height);
        var now = WideScreen.IsWide(screen);
        if (now == wide)
        {
            if (now)
            {
                Arrange(screen);
            }

            return;
        }

        // The phone layout is the one the scene was built in: a first portrait frame has nothing to move.
        var first = wide is null;
        wide = now;
        if (first && !now)
        {
            return;
        }

        foreach (var (part, home) in homes)
        {
            Place(part, home);
        }

        SetSize(topBar, topBarSize);
        SetSize(tray, traySize);
        if (now)
        {
            Arrange(screen);
        }

        // A board already on the screen takes the room the new arrangement leaves it.
        if (LevelManager.Instance is { } level && level.gameStatus != GameState.Map)
        {
            level.SetupGameCamera();
        }
    }

    private void Arrange(Engine.Platform.ScreenInfo screen)
    {
        var halfWidth = WideScreen.HalfWidth(screen);
        var left = WideScreen.BlockCentre(screen);
        if (hud is not null)
        {
            Place(hud, new Vector3(left, 0f, 0f));
            Place(topBar, BlockBarAt);
            Place(hud.Find("LimitCircle"), CircleAt);
            Place(hud.Find("ScoreBar"), ScoreAt);
            Place(hud.Find("Goals"), GoalsAt);
        }

        SetSize(topBar, BlockBar);
        Place(gameObject.Find("Pause"), PauseAt + new Vector3(left, 0f, 0f));
        Place(gameObject.Find("LimitAdded"), CircleAt + new Vector3(left, 0f, 0f));
        if (boosters is null)
        {
            return;
        }

        // The bar stands on end: each button goes from its place along the bar to the same place down the column.
        Place(boosters, new Vector3(halfWidth - Margin - traySize.Y / 2f, 0f, 0f));
        SetSize(tray, new Vector2(traySize.Y, traySize.X));
        foreach (var (part, home) in homes)
        {
            if (part.Parent == boosters)
            {
                Place(part, new Vector3(0f, -home.X, 0f));
            }
        }
    }

    /// <summary>Moves a part, finishing first any entrance it is sliding in with, which would take it back.</summary>
    private void Place(SceneObject? part, Vector3 at)
    {
        if (part is not null)
        {
            World.Tweens.Kill(part, complete: true);
            part.LocalPosition = at;
        }
    }

    private static void SetSize(SceneObject? part, Vector2 size)
    {
        if (part?.GetComponent<UiImage>() is { } image)
        {
            image.size = size;
        }
    }
}
