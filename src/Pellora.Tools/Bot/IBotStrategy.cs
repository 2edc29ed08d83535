using Pellora.Game.board;

namespace Pellora.Tools.Bot;

/// <summary>Chooses the next chain a player draws.</summary>
public interface IBotStrategy
{
    /// <summary>The chain to draw next as cells, or null when the board holds none of three dots.</summary>
    List<(int Col, int Row)>? Pick(LevelManager level);
}
