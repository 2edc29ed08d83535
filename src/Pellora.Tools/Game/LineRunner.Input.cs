using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.ui;
using Pellora.Tools.Bot;

namespace Pellora.Tools.Game;

/// <summary>The lines a player's finger makes: taps, button presses, chains and boosters on the board.</summary>
public sealed partial class LineRunner
{
    /// <summary>The popup name that stands for the global buttons of the map, the menu and the level.</summary>
    private const string GlobalButtons = "GUIEvents";

    /// <summary>The object at PATH under the scene root ("CanvasGlobal/MenuPlay/Image/Play"), which must be shown.</summary>
    private SceneObject FindShown(ScriptLine line, string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var first = slash < 0 ? path : path[..slash];
        var roots = World.Roots.Where(root => root.Name == first && !root.IsDestroyed).ToList();
        if (roots.Count == 0)
        {
            throw line.Fail($"there is no \"{first}\" at the scene root (there are {string.Join(", ", World.Roots.Select(r => r.Name).Distinct())})");
        }

        var found = slash < 0 ? roots[0] : roots.Select(root => root.Find(path[(slash + 1)..])).FirstOrDefault(node => node is not null);
        return found switch
        {
            null => throw line.Fail($"there is no object at \"{path}\""),
            { ActiveInHierarchy: false } => throw line.Fail($"\"{path}\" is not shown"),
            _ => found,
        };
    }

    /// <summary>A press and a release on the object's centre, a frame each.</summary>
    private void Tap(ScriptLine line, SceneObject target)
    {
        var at = ScreenPosition.Of(target) ?? throw line.Fail($"\"{target.Name}\" is neither on a canvas nor seen by a camera");
        Tap(at);
    }

    /// <summary>
    /// The step between press and release lets a frame see the finger down; the one after lets the
    /// game act on the release before the next line.
    /// </summary>
    private void Tap(Vector2 at)
    {
        World.Input.Press(at);
        session.Step();
        World.Input.Release(at);
        session.Step();
    }

    /// <param name="ignored">The press must reach its button and change nothing, as a padlocked booster's does.</param>
    private void Press(ScriptLine line, string popupName, string handler, int nth, bool ignored = false)
    {
        var buttons = ButtonsOf(line, popupName);
        var matching = buttons.Where(b => b.handler == handler).ToList();
        if (matching.Count < nth)
        {
            var handlers = buttons.Select(b => b.handler).Distinct().ToList();
            throw line.Fail(matching.Count == 0
                ? $"{popupName} shows no button with the handler \"{handler}\" (it shows {(handlers.Count == 0 ? "none" : string.Join(", ", handlers))})"
                : $"{popupName} shows {matching.Count} button(s) with the handler \"{handler}\", not {nth}");
        }

        PressButton(line, popupName, matching[nth - 1], ignored);
    }

    /// <summary>The shown buttons of a shown popup, or the global buttons: every shown button outside the popups.</summary>
    private List<UiButton> ButtonsOf(ScriptLine line, string popupName)
    {
        if (popupName == GlobalButtons)
        {
            return ShownButtons(popupName)!;
        }

        var popups = session.PopupRoot;
        if (popups?.Find(popupName) is not { } popup)
        {
            throw line.Fail($"there is no popup \"{popupName}\"");
        }

        return ShownButtons(popupName) ?? throw line.Fail($"the popup {popupName} is not shown (shown: {Shown(popups)})");
    }

    /// <summary>The shown, enabled buttons under a node, in the scene's order.</summary>
    internal static void CollectButtons(SceneObject node, List<UiButton> into)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (node.GetComponent<UiButton>() is { enabled: true } button)
        {
            into.Add(button);
        }

        foreach (var child in node.Children)
        {
            CollectButtons(child, into);
        }
    }

    /// <summary>
    /// An empty squaresArray counts as no level, so a line cannot aim at cells before the board has
    /// some.
    /// </summary>
    private LevelManager Board(ScriptLine line) =>
        GameStart.Level(World) is { } level && GameStart.Scene(World) == "game" && level.squaresArray.Length > 0
            ? level
            : throw line.Fail("no level is being played");

    /// <summary>A press on the first cell, a move through each of the others and a release on the last, a frame each.</summary>
    private void Chain(ScriptLine line, IReadOnlyList<(int Col, int Row)> cells)
    {
        var level = Board(line);
        // Points are worked out before the press, so a cell off the board fails the line with no
        // finger left down. The list must hold at least one cell; with just one, press and release
        // fall on the same point.
        var points = cells.Select(cell => CellOnScreen(line, level, cell)).ToList();
        var input = World.Input;
        input.Press(points[0]);
        session.Step();
        foreach (var point in points.Skip(1))
        {
            input.Move(point);
            session.Step();
        }

        input.Release(points[^1]);
        session.Step();
    }

    /// <summary>
    /// The chain the strong bot would draw, always from the same seed: a script that wins a level
    /// this way keeps winning it when the dots it is dealt change with the game.
    /// </summary>
    private void ChainBest(ScriptLine line) =>
        Chain(line, new BotStrategy(BotGame.StrategyRandom(0)).Pick(Board(line)) ?? throw line.Fail("the board holds no chain of three dots"));

    private void Place(ScriptLine line, (int Col, int Row) cell) => Tap(CellOnScreen(line, Board(line), cell));

    /// <summary>The level screen's button of the booster named so (Bomb, Shovel, Energy, ExtraMoves, ExtraTime).</summary>
    private void Boost(ScriptLine line, string name)
    {
        // Called only for its check: it throws when no level is being played.
        Board(line);
        var boosters = ButtonsOf(line, GlobalButtons).Select(b => b.gameObject.GetComponent<BoostIcon>()).OfType<BoostIcon>().ToList();
        var booster = boosters.FirstOrDefault(b => b.type.ToString() == name)
            ?? throw line.Fail($"the level shows no booster \"{name}\" (it shows {(boosters.Count == 0 ? "none" : string.Join(", ", boosters.Select(b => b.type)))})");
        Tap(line, booster.gameObject);
    }

    private Vector2 CellOnScreen(ScriptLine line, LevelManager level, (int Col, int Row) cell)
    {
        // Cells count from 0, so a board 9 wide takes columns up to 8.
        if (cell.Col >= level.maxCols || cell.Row >= level.maxRows)
        {
            throw line.Fail($"the cell {cell.Col},{cell.Row} is not on the {level.maxCols} x {level.maxRows} board");
        }

        // Rows run downwards, hence the minus. With the first square at (-2, 3) and squares 1.5
        // wide and 1 high, cell 2,1 lies at (1, 2), to which the field's own position is added.
        var centre = level.firstSquarePosition + new Vector2(level.squareWidth * cell.Col, -level.squareHeight * cell.Row);
        var world = level.GameField.Position + new Vector3(centre, 0f);
        return World.MainCamera?.WorldToScreenPoint(world) ?? throw line.Fail("the board has no camera");
    }
}
