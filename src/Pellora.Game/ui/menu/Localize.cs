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

    public void Apply()
    {
        if (gameObject.GetComponent<TextLabel>() is not { } label)
        {
            return;
        }

        label.text = Localization.Get(term);
        gameObject.GetComponent<LocalizationCallBack>()?.OnLocalize(label);
    }

    protected override void OnEnable() => Apply();
}
