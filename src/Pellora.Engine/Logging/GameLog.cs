namespace Pellora.Engine.Logging;

/// <summary>The debug log: plain text lines. Nothing in the game depends on it; people and tests read it.</summary>
public sealed class GameLog
{
    private const int Kept = 200;
    private const string WarningMark = "warning: ";
    private const string ErrorMark = "error: ";
    private readonly Queue<string> recent = new();

    public event Action<string>? Written;

    public IEnumerable<string> Recent => recent;

    public int ErrorCount { get; private set; }

    public void Info(string line) => Write(line);

    /// <summary>Whether a written line is a warning or an error rather than information.</summary>
    public static bool IsProblem(string line) => line.StartsWith(WarningMark, StringComparison.Ordinal) || line.StartsWith(ErrorMark, StringComparison.Ordinal);

    public void Warning(string line) => Write(WarningMark + line);

    public void Error(string line)
    {
        ErrorCount++;
        Write(ErrorMark + line);
    }

    private void Write(string line)
    {
        recent.Enqueue(line);
        if (recent.Count > Kept)
        {
            recent.Dequeue();
        }

        Written?.Invoke(line);
    }
}
