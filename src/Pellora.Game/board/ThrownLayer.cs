using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Engine.Timing;

namespace Pellora.Game.board;

/// <summary>A broken obstacle layer tumbling off the board: pushed once, then falling and turning until it is removed.</summary>
public sealed class ThrownLayer : Component
{
    private const float Gravity = 9.81f;
    private const float TurnSpeed = 360f;

    /// <summary>The force of the push, applied over one physics step to a layer of unit mass.</summary>
    public Vector2 push;

    private Vector2 velocity;

    protected override void Start() => velocity = push * GameTime.FixedStep;

    protected override void FixedUpdate()
    {
        var dt = GameTime.FixedStep;
        velocity.Y -= Gravity * dt;
        gameObject.Position += new Vector3(velocity * dt, 0f);
        gameObject.LocalRotation += TurnSpeed * dt;
    }
}
