using Pellora.Engine.Scene;

namespace Pellora.Engine.Tests.Core;

/// <summary>Counts its per-frame calls and nothing else, so it allocates nothing itself.</summary>
internal sealed class Ticker : Component
{
    public int Ticks { get; private set; }

    protected internal override void Update() => Ticks++;

    protected internal override void FixedUpdate() => Ticks++;

    protected internal override void LateUpdate() => Ticks++;
}
