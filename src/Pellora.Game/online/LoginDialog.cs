using System.Collections;
using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.scene;

namespace Pellora.Game.online;

/// <summary>
/// The social network's login screen, in the window: the identity service's test accounts, one
/// button each. Choosing one logs it in and hands the answer to the sign-in chain.
/// </summary>
public sealed class LoginDialog : Component
{
    /// <summary>Where the account buttons go.</summary>
    public SceneObject? list;

    /// <summary>The accounts listed, id and first name, in the service's order.</summary>
    public readonly List<(string Id, string Name)> accounts = [];

    /// <summary>The list has been asked for and has not arrived yet.</summary>
    public bool listing;

    public void Open()
    {
        gameObject.SetActive(true);
        if (ParseInit.Instance?.graph is { } graph && !listing)
        {
            listing = true;
            ParseInit.Run(this, List(graph));
        }
    }

    /// <summary>Logs in the account with this id or first name; false when the list holds none such.</summary>
    public bool Choose(string account)
    {
        var found = accounts.FindIndex(entry => entry.Id == account || string.Equals(entry.Name, account, StringComparison.OrdinalIgnoreCase));
        if (found < 0 || FacebookManager.THIS is not { } facebook)
        {
            return false;
        }

        gameObject.SetActive(false);
        ui.CanvasGlobalMenu.Instance?.loading?.SetActive(true);
        facebook.LogIn(accounts[found].Id, error => SocialController.Instance?.LoginCallBack(error));
        return true;
    }

    private IEnumerator List(rest.GraphClient graph)
    {
        var answer = graph.Accounts();
        while (!answer.IsCompleted)
        {
            yield return null;
        }

        listing = false;
        accounts.Clear();
        foreach (var child in list?.Children.ToList() ?? [])
        {
            World.DestroyImmediate(child);
        }

        if (answer.Result is null)
        {
            gameObject.SetActive(false);
            ui.NativeDialog.NoInternet().Show(World);
            yield break;
        }

        foreach (var entry in answer.Result.OfType<System.Text.Json.Nodes.JsonObject>())
        {
            var id = entry["id"]?.ToString() ?? "";
            var name = entry["first_name"]?.ToString() ?? id;
            if (id.Length == 0)
            {
                continue;
            }

            var row = accounts.Count;
            accounts.Add((id, name));
            if (list is not null && row < 8)
            {
                UiParts.Button(World, list, "Account" + id, name, "blue", new Vector2(0f, -row * 150f), 25, () => Choose(id), 560f, "Account");
            }
        }
    }
}
