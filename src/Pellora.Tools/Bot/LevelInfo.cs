using Pellora.Game.board;

namespace Pellora.Tools.Bot;

/// <summary>What a level asks for, as its file says: the goal and the moves or seconds to reach it.</summary>
public sealed record LevelInfo(int Level, Target Mode, LIMIT LimitType, int Limit)
{
    public string LimitText => LimitType == LIMIT.TIME ? $"{Limit} s" : $"{Limit} moves";
}
