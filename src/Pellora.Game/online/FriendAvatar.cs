namespace Pellora.Game.online;

/// <summary>A friend who plays: the id, the picture's address and the picture once it has arrived.</summary>
public sealed class FriendAvatar
{
    public string fId = "";
    public string? picUrl;
    public byte[]? image;
    public string txtName = "";

    /// <summary>Downloads tried so far; a picture that never arrives is not asked for forever.</summary>
    public int tries;
}
