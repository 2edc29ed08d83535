/*
 * Answers the open purchase dialog by calling its own methods and then steps the session once, so
 * the game runs a frame with the answer given. With no dialog open the line fails.
 */
using Pellora.Game.monetisation;

namespace Pellora.Tools.Game;

/// <summary>Lines that answer the store's purchase dialog.</summary>
public sealed partial class LineRunner
{
    private void Purchase(ScriptLine line, string answer, string? reason)
    {
        if (OpenDialog() is not { } dialog)
        {
            throw line.Fail($"no purchase dialog is open to {answer}" + (reason is null ? "" : " with " + reason));
        }

        switch (answer)
        {
            case "confirm":
                dialog.Buy();
                break;
            case "cancel":
                dialog.Cancel();
                break;
            default:
                // An answer other than confirm or cancel is a failure. Without a reason it stays
                // Unknown; a reason that does not parse throws before the dialog is answered.
                var failure = PurchaseFailureReason.Unknown;
                if (reason is not null && !Enum.TryParse(reason, ignoreCase: false, out failure))
                {
                    throw line.Fail($"unknown failure reason \"{reason}\"; the reasons are {string.Join(", ", Enum.GetNames<PurchaseFailureReason>())}");
                }

                dialog.Fail(failure);
                break;
        }

        session.Step();
    }

    private PurchaseDialog? OpenDialog() => GameStateJson.OpenDialog(session);
}
