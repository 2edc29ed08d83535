namespace Pellora.Game.online;

/// <summary>Whether the player is signed in to the social network.</summary>
public sealed partial class SocialController
{
    public bool IsLoggedIn => FacebookManager.THIS?.IsLoggedIn == true;
}
