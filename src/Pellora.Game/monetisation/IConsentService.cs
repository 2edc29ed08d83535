namespace Pellora.Game.monetisation;

/// <summary>The consent service of an ad network: each step answers once, with null or an error.</summary>
public interface IConsentService
{
    /// <summary>A consent form can be loaded for this player.</summary>
    bool IsFormAvailable { get; }

    /// <summary>The player must still answer the form.</summary>
    bool IsRequired { get; }

    void RequestUpdate(Action<string?> done);

    void LoadForm(Action<string?> loaded);

    void ShowForm(Action<string?> closed);
}
