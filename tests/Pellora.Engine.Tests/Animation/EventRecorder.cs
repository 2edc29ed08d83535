using Pellora.Engine.Animation;
using Pellora.Engine.Scene;

namespace Pellora.Engine.Tests.Animation;

/// <summary>Receives clip events by name and notes the frame and the object's x when each arrived.</summary>
internal sealed class EventRecorder : Component
{
    public List<(string Name, long Frame, float X)> Calls { get; } = [];

    public int CountOf(string name) => Calls.Count(c => c.Name == name);

    private void EndAnimGamField() => Note(nameof(EndAnimGamField));

    private void Tick() => Note(nameof(Tick));

    private void Late() => Note(nameof(Late));

    private void StopPlayer()
    {
        Note(nameof(StopPlayer));
        gameObject.GetComponent<ClipPlayer>()!.Stop();
    }

    private void Note(string name) => Calls.Add((name, Time.frameCount, gameObject.LocalPosition.X));
}
