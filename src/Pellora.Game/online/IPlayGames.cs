namespace Pellora.Game.online;

/// <summary>The play-games service: sign-in, achievements reported at 100 %, and its achievements screen.</summary>
public interface IPlayGames
{
    bool IsAuthenticated { get; }

    void Authenticate(Action<bool> done);

    void ReportProgress(string achievementId, double percent, Action<bool>? done);

    IReadOnlyCollection<string> Unlocked { get; }
}
