using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.online;

/// <summary>The player's own best score on the open level, shown when no friends' board can be.</summary>
public sealed class Offlineleadboard : Component
{
    private TextLabel? Text => gameObject.Find("Slot/Score")?.GetComponent<TextLabel>();

    protected override void OnEnable()
    {
        Text?.text = World.Store.GetInt("Score" + World.Store.GetInt("OpenLevel").ToString(CultureInfo.InvariantCulture)).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDisable() => Text?.text = "";
}
