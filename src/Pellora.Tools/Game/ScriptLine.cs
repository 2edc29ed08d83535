namespace Pellora.Tools.Game;

/// <summary>One line of a game script: its verb and words, and where it stands, for messages.</summary>
public sealed record ScriptLine(string File, int Number, string Verb, IReadOnlyList<string> Args)
{
    public string Where => $"{File}:{Number}";

    /// <summary>The line cannot be carried out; the run stops with FILE:LINE and the problem.</summary>
    public ScriptLineException Fail(string problem) => new(this, problem);
}
