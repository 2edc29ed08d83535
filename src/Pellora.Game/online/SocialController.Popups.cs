namespace Pellora.Game.online;

/// <summary>Whether the player is signed in to the social network; nobody is until sign-in exists.</summary>
public sealed partial class SocialController
{
    public bool IsLoggedIn => false;
}
