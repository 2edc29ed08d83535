namespace Pellora.Game.monetisation;

/// <summary>A player for whom no consent is asked: the update succeeds and no form is ever required.</summary>
public sealed class NoConsentService : IConsentService
{
    public bool IsFormAvailable => false;

    public bool IsRequired => false;

    public void RequestUpdate(Action<string?> done) => done(null);

    public void LoadForm(Action<string?> loaded) => loaded("no consent form");

    public void ShowForm(Action<string?> closed) => closed("no consent form");
}
