namespace Pellora.Game.play;

/// <summary>The obstacle a demo scene teaches, which says how it breaks (and, for moss, grows).</summary>
public enum DemoObstacle
{
    Stone,
    Ice,
    Cage,
    Moss,
}
