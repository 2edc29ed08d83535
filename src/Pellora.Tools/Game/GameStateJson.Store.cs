using System.Text.Json;
using Pellora.Game.monetisation;

namespace Pellora.Tools.Game;

public static partial class GameStateJson
{
    /// <summary>The store's purchase sheet of this run while it is shown.</summary>
    public static PurchaseDialog? OpenDialog(GameSession session) =>
        session.PopupRoot?.Find(PurchaseDialog.PopupName)?.GetComponent<PurchaseDialog>() is { product: not null } dialog && dialog.gameObject.ActiveInHierarchy ? dialog : null;

    /// <summary>The product on the open purchase sheet, or null.</summary>
    private static void WritePurchase(Utf8JsonWriter json, GameSession session)
    {
        if (OpenDialog(session)?.product is not { } product)
        {
            json.WriteNull("purchase");
            return;
        }

        json.WriteStartObject("purchase");
        json.WriteString("id", product.id);
        json.WriteString("title", product.title);
        json.WriteNumber("gems", product.gems);
        json.WriteString("price", product.localizedPrice);
        json.WriteEndObject();
    }
}
