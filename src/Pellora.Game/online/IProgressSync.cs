namespace Pellora.Game.online;

/// <summary>The backend that keeps a signed-in player's progress; sends are never awaited.</summary>
public interface IProgressSync
{
    void SendField(string key, string value);

    void SendLevel(int level, int score, int stars);
}
