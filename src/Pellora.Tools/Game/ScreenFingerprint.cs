using System.Globalization;
using System.Text;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Tools.Game;

/// <summary>
/// Everything a press can change, as one text: what is shown and what it says, the popup on top,
/// the level's state, the store, the toasts and the pages opened. Two equal fingerprints around a
/// press mean the press did nothing a player could see or the profile could keep.
/// </summary>
public static class ScreenFingerprint
{
    public static string Of(GameSession session)
    {
        var world = session.World;
        var text = new StringBuilder();
        text.Append(GameStart.Scene(world)).Append('|').Append(GameStart.Level(world)?.gameStatus).Append('|')
            .Append(AnimationManager.Top()?.gameObject.Name).Append('|').Append(InitScript.loadingmenu).Append('|')
            .Append(world.Time.timeScale.ToString(CultureInfo.InvariantCulture)).Append('|')
            .Append(ToastMessage.Instance?.shown.Count).Append('|').Append(session.WebPages.opened.Count).Append('|');
        foreach (var (key, value) in session.Store.Entries())
        {
            text.Append(key).Append('=').Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append(';');
        }

        foreach (var root in world.Roots)
        {
            Shown(root, text);
        }

        return text.ToString();
    }

    private static void Shown(SceneObject node, StringBuilder text)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        text.Append(node.Name);
        if (node.GetComponent<TextLabel>() is { } label)
        {
            text.Append('"').Append(label.text).Append('"');
        }

        text.Append('(');
        foreach (var child in node.Children)
        {
            Shown(child, text);
        }

        text.Append(')');
    }
}
