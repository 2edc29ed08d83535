using System.Numerics;
using Pellora.Engine.Input;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.monetisation;

namespace Pellora.Game.ui;

/// <summary>
/// The keyboard's way through the buttons: Tab and Shift+Tab, or the arrows, move a ring through
/// the buttons of the popup on top, or, with none open, through the screen's own buttons and the
/// level coins the map shows; Enter presses the one in the ring as a tap would. While a level is
/// played the arrows and Space belong to the board's cursor, and Enter too unless a button is in
/// the ring. Any use of the mouse takes the ring away.
/// </summary>
public sealed class KeyFocus : Component
{
    public static KeyFocus? Instance;

    /// <summary>The ring for interface buttons and the one for level coins on the map.</summary>
    public UiImage buttonRing = null!;
    public SpriteRenderer coinRing = null!;

    /// <summary>How far the ring stands out round a button, in canvas pixels.</summary>
    public float margin = 28f;

    private readonly List<Component> candidates = [];
    private readonly List<UiButton> found = [];

    /// <summary>The button or coin in the ring, if any.</summary>
    public Component? Focused { get; private set; }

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
        var input = World.Input;
        if (input.PointerUsed || (Focused is not null && !Usable(Focused)))
        {
            Clear();
        }

        if (input.KeyDown is not { } key)
        {
            return;
        }

        var board = LevelManager.Instance is { } level && level.TakesKeys() ? level : null;
        switch (key)
        {
            case GameKey.Left or GameKey.Right or GameKey.Up or GameKey.Down or GameKey.Space when board is not null:
                Clear();
                break;
            case GameKey.Tab or GameKey.Right or GameKey.Down:
                Step(1);
                break;
            case GameKey.ShiftTab or GameKey.Left or GameKey.Up:
                Step(-1);
                break;
            case GameKey.Enter:
                Press();
                break;
        }
    }

    /// <summary>Takes the ring away and home again, so it never goes down with a button that is thrown away.</summary>
    public void Clear()
    {
        Focused = null;
        foreach (var ring in (ReadOnlySpan<SceneObject>)[buttonRing.gameObject, coinRing.gameObject])
        {
            if (!ring.IsDestroyed && ring.Parent != gameObject)
            {
                ring.SetParent(gameObject);
            }

            ring.SetActive(false);
        }
    }

    private void Press()
    {
        switch (Focused)
        {
            case UiButton button when Usable(button):
                button.Click();
                break;
            case LevelButton coin:
                coin.Click();
                break;
        }
    }

    private void Step(int direction)
    {
        Collect();
        if (candidates.Count == 0)
        {
            Clear();
            return;
        }

        var at = Focused is null ? -1 : candidates.IndexOf(Focused);
        var next = at < 0 ? (direction > 0 ? 0 : candidates.Count - 1) : (at + direction + candidates.Count) % candidates.Count;
        Show(candidates[next]);
    }

    private void Show(Component target)
    {
        Clear();
        if (buttonRing.gameObject.IsDestroyed || coinRing.gameObject.IsDestroyed)
        {
            return;
        }

        Focused = target;
        if (target is UiButton button)
        {
            var ring = buttonRing.gameObject;
            ring.SetParent(button.gameObject);
            ring.LocalPosition = Vector3.Zero;
            ring.LocalScale = Vector3.One;
            ring.LocalRotation = 0f;
            buttonRing.size = button.size + new Vector2(margin * 2f, margin * 2f);
            buttonRing.sortingOrder = TopOrder(button.gameObject) + 1;
            ring.SetActive(true);
        }
        else
        {
            var ring = coinRing.gameObject;
            ring.SetParent(target.gameObject);
            ring.LocalPosition = Vector3.Zero;
            ring.LocalScale = Vector3.One;
            ring.SetActive(true);
        }
    }

    /// <summary>The buttons a tap could reach now, in reading order, then the coins the map shows, lowest level first.</summary>
    private void Collect()
    {
        candidates.Clear();
        found.Clear();
        var top = UiButton.TopLayer();
        if (top is not null)
        {
            Buttons(top);
        }
        else
        {
            foreach (var root in World.Roots)
            {
                Buttons(root);
            }
        }

        found.Sort(static (a, b) =>
        {
            var (pa, pb) = (Place(a), Place(b));
            var rows = MathF.Round(pb.Y / 40f).CompareTo(MathF.Round(pa.Y / 40f));
            return rows != 0 ? rows : pa.X.CompareTo(pb.X);
        });
        candidates.AddRange(found);
        if (top is null && LevelMapDisplayer.Instance is { } map && map.content is { ActiveInHierarchy: true } content && map.mapCamera is { } camera)
        {
            var coins = new List<LevelButton>();
            Coins(content, camera, coins);
            coins.Sort(static (a, b) => a.level.CompareTo(b.level));
            candidates.AddRange(coins);
        }
    }

    private void Buttons(SceneObject node)
    {
        if (!node.ActiveInHierarchy || node == buttonRing.gameObject)
        {
            return;
        }

        if (node.GetComponent<UiButton>() is { } button && Usable(button))
        {
            found.Add(button);
        }

        foreach (var child in node.Children)
        {
            Buttons(child);
        }
    }

    private void Coins(SceneObject node, Camera camera, List<LevelButton> into)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (node.GetComponent<LevelButton>() is { Closed: false } coin && OnScreen(camera.WorldToScreenPoint(node.Position)))
        {
            into.Add(coin);
        }

        foreach (var child in node.Children)
        {
            Coins(child, camera, into);
        }
    }

    private bool OnScreen(Vector2 at) => at.X >= 0f && at.Y >= 0f && at.X <= World.Screen.width && at.Y <= World.Screen.height;

    private static bool Usable(Component target) => target switch
    {
        UiButton button => button.enabled && button.interactable && button.gameObject.ActiveInHierarchy,
        LevelButton coin => coin.gameObject.ActiveInHierarchy && !coin.Closed,
        _ => false,
    };

    /// <summary>Where a button sits on the reference canvas, up positive, for the reading order.</summary>
    private static Vector2 Place(UiButton button)
    {
        var root = button.gameObject;
        while (root.Parent is not null && root.GetComponent<Canvas>() is null)
        {
            root = root.Parent;
        }

        var scale = root.LossyScale;
        var offset = button.gameObject.Position - root.Position;
        return new Vector2(offset.X / scale.X, offset.Y / scale.Y);
    }

    /// <summary>The highest sorting order drawn on the button, so the ring goes over its caption.</summary>
    private static int TopOrder(SceneObject node)
    {
        var order = node.GetComponent<UiImage>()?.sortingOrder ?? 0;
        if (node.GetComponent<TextLabel>() is { } label)
        {
            order = Math.Max(order, label.sortingOrder);
        }

        foreach (var child in node.Children)
        {
            order = Math.Max(order, TopOrder(child));
        }

        return order;
    }
}
