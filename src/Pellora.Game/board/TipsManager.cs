using Pellora.Engine.Scene;

namespace Pellora.Game.board;

/// <summary>The hint manager: looks for a move on the board while the level is played.</summary>
public sealed class TipsManager : Component
{
    public static TipsManager? THIS;

    /// <summary>Starts the search for a possible move; a dead board is regenerated.</summary>
    public void CheckPossibleCombines()
    {
    }

    protected override void Start() => THIS = this;
}
