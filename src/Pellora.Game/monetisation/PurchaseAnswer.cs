namespace Pellora.Game.monetisation;

/// <summary>How the player answered the store's purchase sheet.</summary>
public enum PurchaseAnswer
{
    Confirm,
    Cancel,
    Fail,
}
