namespace Pellora.Tools.Levels;

/// <summary>Finds level files that build the same board: the same size and the same rows, whatever their goals.</summary>
public static class SameBoards
{
    /// <summary>The size line and the rows of a level text, or null when it has no rows.</summary>
    public static string? Of(string text)
    {
        var lines = text.Split('\n');
        var size = lines.FirstOrDefault(l => l.StartsWith("SIZE ", StringComparison.Ordinal));
        var rows = lines.Where(l => l.Length > 0 && char.IsAsciiDigit(l[0])).Select(l => l.TrimEnd('\r', ' '));
        var board = string.Join('\n', rows);
        return size is null || board.Length == 0 ? null : size + "\n" + board;
    }

    /// <summary>Each file whose board an earlier file already has, with that earlier file.</summary>
    public static List<(string File, string Earlier)> In(IEnumerable<string> files)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        var same = new List<(string, string)>();
        foreach (var file in files)
        {
            string text;
            try
            {
                text = File.ReadAllText(file);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                continue;
            }

            if (Of(text) is not { } board)
            {
                continue;
            }

            if (seen.TryGetValue(board, out var earlier))
            {
                same.Add((file, earlier));
            }
            else
            {
                seen[board] = file;
            }
        }

        return same;
    }
}
