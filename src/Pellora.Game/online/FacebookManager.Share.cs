using System.Globalization;

namespace Pellora.Game.online;

/// <summary>Sharing a finished level: its text goes to the clipboard and the share page opens when one is configured.</summary>
public sealed partial class FacebookManager
{
    public void Share(int score)
    {
        if (!IsLoggedIn)
        {
            World.Log.Info("not logged, logging");
            return;
        }

        var text = "Completed Level " + World.Store.GetInt("OpenLevel").ToString(CultureInfo.InvariantCulture) + " with score of " + score.ToString(CultureInfo.InvariantCulture) + "!";
        World.Services.Clipboard.SetText(text);
        World.Log.Info("ShareCallback");
        if (ParseInit.Instance?.options?.Settings.ShareUrl is { Length: > 0 } url)
        {
            World.Services.WebPages.Open(url);
        }
    }
}
