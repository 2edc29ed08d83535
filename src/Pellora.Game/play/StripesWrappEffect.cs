using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.play;

/// <summary>The striped decoration: two arrows that drift apart along the sweep and back, over a glow.</summary>
public sealed class StripesWrappEffect : Component
{
    private const float LegSeconds = 1f;

    public SceneObject? topArrow;
    public SceneObject? bottomArrow;
    public SceneObject? lines;
    public Template? bombSelection1;

    /// <summary>How far each arrow drifts out from where it rests.</summary>
    public float offset = 0.1f;

    private Vector3 topHome;
    private Vector3 bottomHome;
    private double startTime;

    protected override void Start()
    {
        startTime = Time.time;
        topHome = topArrow?.LocalPosition ?? Vector3.Zero;
        bottomHome = bottomArrow?.LocalPosition ?? Vector3.Zero;
        foreach (var arrow in new[] { topArrow, bottomArrow })
        {
            if (arrow?.GetComponent<SpriteRenderer>() is { } picture)
            {
                picture.sortingOrder = 5;
            }
        }

        if (bombSelection1 is not null)
        {
            var glow = bombSelection1(World);
            glow.Name = "BombSelection";
            glow.SetParent(gameObject);
            glow.LocalPosition = Vector3.Zero;
            glow.LocalScale = new Vector3(2f, 2f, 2f);
        }
    }

    // Linear there and back, one second each way, for as long as the dot is striped.
    protected override void Update()
    {
        var phase = (float)((Time.time - startTime) % (2 * LegSeconds)) / LegSeconds;
        var drift = offset * (phase <= 1f ? phase : 2f - phase);
        if (topArrow is not null)
        {
            topArrow.LocalPosition = topHome + new Vector3(0f, drift, 0f);
        }

        if (bottomArrow is not null)
        {
            bottomArrow.LocalPosition = bottomHome - new Vector3(0f, drift, 0f);
        }
    }
}
