using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// A label that shows its term in the current language, each time it is shown and whenever the
/// language changes; a <see cref="LocalizationCallBack"/> beside it then fills its placeholder.
/// </summary>
public sealed class Localize : Component
{
    public string term = "";

    /// <summary>Longer texts than this many characters are broken over two even lines; 0 keeps them on one.</summary>
    public int balanceAt;

    public void Apply()
    {
        if (gameObject.GetComponent<TextLabel>() is not { } label)
        {
            return;
        }

        label.text = balanceAt > 0 ? TextLines.Balanced(Localization.Get(term), balanceAt) : Localization.Get(term);
        gameObject.GetComponent<LocalizationCallBack>()?.OnLocalize(label);
    }

    protected override void OnEnable() => Apply();
}
