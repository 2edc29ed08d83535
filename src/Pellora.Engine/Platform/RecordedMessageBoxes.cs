namespace Pellora.Engine.Platform;

/// <summary>A platform without dialogs: each request is kept, for tests and tools to read, and never answered.</summary>
public sealed class RecordedMessageBoxes : IMessageBox
{
    public List<MessageBoxRequest> Shown { get; } = [];

    public void Show(MessageBoxRequest request, Action<bool>? answered = null) => Shown.Add(request);
}
