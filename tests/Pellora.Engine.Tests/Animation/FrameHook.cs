using Pellora.Engine.Scene;

namespace Pellora.Engine.Tests.Animation;

/// <summary>Runs an action from inside one frame's Update, where game code starts its tweens and clips.</summary>
internal sealed class FrameHook : Component
{
    public long AtFrame { get; set; } = 1;

    public Action<FrameHook>? Act { get; set; }

    protected internal override void Update()
    {
        if (Time.frameCount == AtFrame)
        {
            Act?.Invoke(this);
        }
    }
}
