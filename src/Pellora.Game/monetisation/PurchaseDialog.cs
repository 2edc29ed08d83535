using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.monetisation;

/// <summary>
/// The store's purchase sheet over the game: what is bought and for how much, and the answers a
/// store's test mode offers (buy, cancel, or fail on purpose with a reason). It belongs to the
/// store, not the game, so the back key answers it as a cancel.
/// </summary>
public sealed class PurchaseDialog : Component
{
    public const string PopupName = "PurchaseDialog";

    /// <summary>The reasons the test-mode list offers, in its order.</summary>
    public static readonly PurchaseFailureReason[] TestReasons =
    [
        PurchaseFailureReason.PaymentDeclined,
        PurchaseFailureReason.ProductUnavailable,
        PurchaseFailureReason.PurchasingUnavailable,
        PurchaseFailureReason.SignatureInvalid,
        PurchaseFailureReason.DuplicateTransaction,
        PurchaseFailureReason.Unknown,
    ];

    private Action<PurchaseAnswer, PurchaseFailureReason>? answered;

    /// <summary>The product on the sheet while it is shown.</summary>
    public CatalogueProduct? product { get; private set; }

    public void Show(CatalogueProduct shown, Action<PurchaseAnswer, PurchaseFailureReason> onAnswer)
    {
        product = shown;
        answered = onAnswer;
        SetLabel("Sheet/Title", shown.title);
        SetLabel("Sheet/Description", shown.description);
        SetLabel("Sheet/Price", shown.localizedPrice);
        Reasons?.SetActive(false);
        gameObject.SetActive(true);
    }

    public void Answer(PurchaseAnswer answer, PurchaseFailureReason reason = PurchaseFailureReason.Unknown)
    {
        if (answered is not { } callback)
        {
            return;
        }

        answered = null;
        product = null;
        gameObject.SetActive(false);
        callback(answer, reason);
    }

    public void Buy() => Answer(PurchaseAnswer.Confirm);

    public void Cancel() => Answer(PurchaseAnswer.Cancel);

    public void TestFail() => Reasons?.SetActive(!(Reasons?.ActiveSelf ?? true));

    /// <summary>The part of the sheet that takes the touches: the list of failures while it is open over the buttons, else the whole sheet.</summary>
    public SceneObject TopPanel => Reasons is { ActiveSelf: true } reasons ? reasons : gameObject;

    private SceneObject? Reasons => gameObject.Find("Sheet/Reasons");

    public void Fail(PurchaseFailureReason reason) => Answer(PurchaseAnswer.Fail, reason);

    protected override void Update()
    {
        if (World.Input.BackKeyDown)
        {
            Cancel();
        }
    }

    private void SetLabel(string path, string text)
    {
        if (gameObject.Find(path)?.GetComponent<TextLabel>() is { } label)
        {
            label.text = text;
        }
    }
}
