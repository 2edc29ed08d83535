using Pellora.Engine.Scene;

namespace Pellora.Game.online;

/// <summary>
/// Backend sync as the rest of the game sees it: fire-and-forget updates. A player who has not
/// signed in has nothing to sync, so the calls return at once.
/// </summary>
public sealed partial class SocialController : Component
{
    public static SocialController? Instance;

    public IProgressSync sync = new OfflineSync();

    public void SendUserBoostDataInGame(string key, string value) => sync.SendField(key, value);

    public void SendUserLevelDatanWin(int level, int score, int stars) => sync.SendLevel(level, score, stars);

    protected override void Awake() => Instance = this;
}
