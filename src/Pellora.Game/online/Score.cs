namespace Pellora.Game.online;

/// <summary>One line of the friends' board.</summary>
public sealed record Score(string userid, string fbID, int score, string playername, int position, byte[]? userImage);
