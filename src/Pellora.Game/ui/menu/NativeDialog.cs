using Pellora.Engine.Platform;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>A two-button dialog of the platform, over the game; the texts are translated when it is shown.</summary>
public sealed class NativeDialog
{
    public string title = "";
    public string message = "";
    public string yesButton = "SignOut";
    public string noButton = "Cancel";

    /// <summary>A page the platform opens when the player answers yes; empty for none.</summary>
    public string urlString = "";

    /// <summary>The message the global buttons show for an online feature without a connection.</summary>
    public static NativeDialog NoInternet() => new() { title = "NETWORK !", message = "No Internet Access", yesButton = "OK", noButton = "" };

    public void Show(World world, Action<bool>? answered = null) => world.Services.MessageBox.Show(
        new MessageBoxRequest(Localization.Get(title), Localization.Get(message), Localization.Get(yesButton), noButton.Length == 0 ? "" : Localization.Get(noButton))
        {
            Url = urlString.Length == 0 ? null : urlString,
        },
        answered);
}
