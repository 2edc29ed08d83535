/*
 * Defines the play command and runs it from level check to printed state. Run starts a
 * HeadlessGame, checks every scripted cell against the board, places the special dots, then drags
 * the chains one at a time, letting the board settle after each. Input that can't be used throws a
 * UsageException before anything is written to output. Chains not taken and boards that don't
 * settle are only added to the game's events, which StateJson prints with the final state.
 */
using System.Buffers;
using System.CommandLine;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Pellora.Engine.Logging;
using Pellora.Engine.Resources;
using Pellora.Game.board;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Play;

/// <summary>
/// pellora play: a level played headless to Playing, then the scripted placements and chains
/// through the real input, each chain followed by time until the board settles; the final state
/// is printed as one JSON object. A chain the game does not take is named in the events and on
/// stderr, so a script that does nothing never passes for one that played.
/// </summary>
public static class PlayCommand
{
    /// <summary>The longest a chain may take to settle before the run is reported as stuck.</summary>
    public const double SettleTimeout = 60;

    /// <summary>The longest --wait, an hour of game time.</summary>
    public const double LongestWait = 3600;

    /// <summary>
    /// Builds the command around the two writers, which the action captures and passes to Run. The
    /// values of --place, --moves and --wait are converted by the parsers named here, so Run
    /// receives typed cells and seconds.
    /// </summary>
    public static Command Define(TextWriter output, TextWriter error)
    {
        var level = new Option<string>("--level") { Description = "level N, or a level FILE", HelpName = "N|FILE", Required = true };
        var seed = TypedOption.Whole("--seed", "seed of the game's random numbers", 1);
        var json = TypedOption.Flag("--json", "print the state as JSON (it always is)");
        var place = TypedOption.Many("--place", "COL,ROW,KIND", "give the dot in a cell a special kind before play, e.g. 2,3,BOMB (repeatable)", MoveScript.ParsePlace);
        var moves = TypedOption.Of<List<(int Col, int Row)[]>>("--moves", "\"C,R C,R C,R; ...\"", "chains to draw, in order (row 0 at the top)", MoveScript.ParseMoves, []);
        var wait = TypedOption.Of("--wait", "SECONDS", $"game time to run after the last chain (0 to {LongestWait})", Seconds, 0.0);
        var command = new Command("play", "play a level headless through its moves and print its state as JSON") { level, seed, json, place, moves, wait };
        command.SetAction(parse => Run(
            parse.GetValue(level)!,
            parse.GetValue(seed),
            parse.GetValue(place) ?? [],
            parse.GetValue(moves) ?? [],
            parse.GetValue(wait),
            output,
            error));
        return command;
    }

    /// <summary>
    /// Returns 0 even when a chain was dropped or a settle timed out, so a caller that cares must
    /// look for "dropped:" and "timeout" in the events of the JSON.
    /// </summary>
    public static int Run(string level, int seed, List<(int Col, int Row, ItemsTypes Kind)> places, List<(int Col, int Row)[]> chains, double wait, TextWriter output, TextWriter error)
    {
        if (PlayableLevel.Problem(level, FolderResources.BesideProgram()) is { } problem)
        {
            throw new UsageException(problem);
        }

        var game = new HeadlessGame(level, seed);
        if (!game.RunToPlaying())
        {
            throw new UsageException(game.Failure ?? $"{level}: the level did not reach Playing within 60 s of game time");
        }

        var board = game.Level;
        // The board's size is known only once the level is running, so ranges are checked here and
        // not while parsing. All placements and chains are checked before the first dot changes.
        foreach (var (col, row, _) in places)
        {
            OnBoard(board, "--place", col, row);
        }

        foreach (var cell in chains.SelectMany(chain => chain))
        {
            OnBoard(board, "--moves", cell.Col, cell.Row);
        }

        foreach (var (col, row, kind) in places)
        {
            // A cell can be on the board and still hold no dot, which only the placement itself
            // finds out.
            if (!game.Place(col, row, kind))
            {
                throw new UsageException($"--place {col},{row},{kind}: there is no dot in that cell");
            }
        }

        game.Settle(SettleTimeout);
        for (var i = 0; i < chains.Count; i++)
        {
            var chain = chains[i];
            // The reason has to be worked out before the drag, while the board is still as the
            // chain met it. It is used only if the chain turns out not to be taken.
            var why = DroppedChain.Reason(board, chain);
            var moves = board.moveID;
            game.Drag(chain);
            // A chain counts as taken when it changes moveID, so the value is saved before the
            // drag and compared before settling. A refused chain 1,2 1,3 is recorded as
            // "dropped:1,2 1,3", and the warning numbers chains from 1.
            if (board.moveID == moves)
            {
                var cells = MoveScript.Show(chain);
                game.Events.Add("dropped:" + cells);
                error.WriteLine($"pellora: warning: --moves chain {i + 1} ({cells}) was not taken: {why}");
            }

            // A timeout doesn't end the run: the next chain is still dragged, on a board that may
            // be moving.
            if (!game.Settle(SettleTimeout))
            {
                game.Events.Add("timeout");
            }
        }

        if (wait > 0)
        {
            game.Host.RunFor(wait);
        }

        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds text back until it is flushed, so it must be disposed before the buffer
        // is read below.
        using (var json = new Utf8JsonWriter(buffer))
        {
            StateJson.Write(json, game.Level, game.Events);
        }

        output.WriteLine(Encoding.UTF8.GetString(buffer.WrittenSpan));
        return 0;
    }

    /// <summary>
    /// Checks only the upper bounds, because the parser lets no negative number through. On a board
    /// of 9 columns, column 8 passes and 9 is refused.
    /// </summary>
    private static void OnBoard(LevelManager board, string option, int col, int row)
    {
        if (col >= board.maxCols || row >= board.maxRows)
        {
            throw new UsageException($"{option}: cell {col},{row} is off the board, which has columns 0 to {board.maxCols - 1} and rows 0 to {board.maxRows - 1}");
        }
    }

    /// <summary>
    /// "NaN" parses as a double but fails both comparisons, so it is refused together with negative
    /// and overlong waits. The invariant culture keeps the decimal point a point on every machine.
    /// </summary>
    private static double Seconds(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= 0 && value <= LongestWait
            ? value
            : throw new UsageException($"--wait expects seconds from 0 to {LongestWait}, not \"{Printable.Of(text)}\"");
}
