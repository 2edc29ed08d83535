namespace Pellora.Engine.Platform;

/// <summary>The platform's own two-button dialog, shown over the game; it answers later, or never.</summary>
public interface IMessageBox
{
    void Show(MessageBoxRequest request, Action<bool>? answered = null);
}
