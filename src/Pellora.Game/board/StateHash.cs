using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Pellora.Game.board;

/// <summary>
/// A short fingerprint of where a level stands: its state, score and limit, and every cell with
/// its obstacles and its dot's colour and kind. Two hosts that played the same game print the same
/// one, which is how a replay is checked against the window it was recorded in.
/// </summary>
public static class StateHash
{
    public static string Of(LevelManager level)
    {
        var text = new StringBuilder();
        var invariant = CultureInfo.InvariantCulture;
        text.Append(invariant, $"{level.gameStatus} {LevelManager.Score} {level.Limit} {level.maxCols}x{level.maxRows}\n");
        for (var row = 0; row < level.maxRows; row++)
        {
            for (var col = 0; col < level.maxCols; col++)
            {
                var cell = level.GetSquare(col, row);
                text.Append(invariant, $"{cell?.type} {cell?.cageHP}");
                foreach (var layer in cell?.block ?? [])
                {
                    text.Append(invariant, $" {layer.GetComponent<Square>()?.type}");
                }

                text.Append(invariant, $" | {cell?.item?.COLOR} {cell?.item?.CurrentType}\n");
            }
        }

        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())), 0, 8);
    }
}
