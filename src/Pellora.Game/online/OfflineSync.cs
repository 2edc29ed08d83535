namespace Pellora.Game.online;

/// <summary>No signed-in player: remembers what would have been sent, sends nothing.</summary>
public sealed class OfflineSync : IProgressSync
{
    public List<string> Sent { get; } = [];

    public void SendField(string key, string value) => Sent.Add($"{key}={value}");

    public void SendLevel(int level, int score, int stars) => Sent.Add($"level {level} score {score} stars {stars}");
}
