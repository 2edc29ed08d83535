using Pellora.Game.monetisation;

namespace Pellora.Tools.Game;

/// <summary>Lines that answer the ad on screen: watch it to its end and close it, or close it before.</summary>
public sealed partial class LineRunner
{
    private const string OverlayPath = "CanvasGlobal/AdOverlay";

    private void Ad(ScriptLine line, bool finish)
    {
        var overlay = Overlay();
        if (overlay?.Current is null)
        {
            throw line.Fail(finish ? "no ad is on screen to finish" : "no ad is on screen to close");
        }

        if (finish && !session.RunUntil(() => overlay.Finished, overlay.rewardedLength + overlay.interstitialLength + 1))
        {
            throw line.Fail("the ad on screen did not reach its end");
        }

        // The close corner is there from the start on a rewarded ad and at the end on an interstitial;
        // an interstitial closed before its end leaves the way a skipped one does.
        if (World.Find("CanvasGlobal")?.Find("AdOverlay/Card/Close") is { ActiveInHierarchy: true })
        {
            Tap(line, FindShown(line, OverlayPath + "/Card/Close"));
        }
        else
        {
            overlay.Close();
            session.Step();
        }
    }

    private AdOverlay? Overlay() =>
        World.Find("CanvasGlobal")?.Find("AdOverlay")?.GetComponent<AdOverlay>();
}
