namespace Pellora.Game.online;

/// <summary>A friend shown on the map at the level the friend has reached.</summary>
public sealed record FriendsOnMap(string fbID, int level, byte[]? userImage);
