using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Game.play;

/// <summary>
/// The pointing hand of a guided step: it traces the step's chain point by point in straight
/// lines at a steady pace, and starts over from the first dot after the last, so the player sees
/// the whole gesture again and again until they make it.
/// </summary>
public sealed class HandTutorial : Component
{
    /// <summary>World units a second.</summary>
    public float speed = 3f;

    /// <summary>The points of the path, in order.</summary>
    public Vector3[] path = [];

    /// <summary>The point the hand is heading for.</summary>
    public int next;

    public void Follow(Vector3[] points)
    {
        path = points;
        next = points.Length > 1 ? 1 : 0;
        if (points.Length > 0)
        {
            gameObject.Position = points[0];
        }
    }

    protected override void FixedUpdate()
    {
        if (path.Length < 2)
        {
            return;
        }

        var at = gameObject.Position;
        var goal = path[next];
        var stepLength = speed * Time.fixedDeltaTime;
        var distance = Vector3.Distance(at, goal);
        if (distance > stepLength)
        {
            gameObject.Position = at + (goal - at) / distance * stepLength;
            return;
        }

        if (next == path.Length - 1)
        {
            gameObject.Position = path[0];
            next = 1;
        }
        else
        {
            gameObject.Position = goal;
            next++;
        }
    }
}
