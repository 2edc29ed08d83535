using System.Collections;
using System.Numerics;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>Two fireworks near the popup, fired in turn with their bang, then cleared away.</summary>
public sealed partial class AnimationManager
{
    /// <summary>The firework the popup fires; none on popups that have no celebration.</summary>
    public Template? fireworkEffect;
    public string fireworkSound = "firework";

    /// <summary>How far from the popup's centre a firework may stand, in canvas units.</summary>
    public float fireworkSpread = 320f;
    public int fireworkShots = 10;

    private readonly List<SceneObject> fireworks = [];

    private void StartFireworks()
    {
        if (fireworkEffect is null)
        {
            return;
        }

        ClearFireworks();
        for (var k = 0; k < 2; k++)
        {
            var copy = fireworkEffect(World);
            copy.SetParent(gameObject);
            var random = World.Random;
            copy.LocalPosition = new Vector3(random.Range(-fireworkSpread, fireworkSpread), random.Range(-fireworkSpread, fireworkSpread), 0f);
            fireworks.Add(copy);
        }

        StartCoroutine(FireInTurn());
    }

    private IEnumerator FireInTurn()
    {
        for (var shot = 0; shot < fireworkShots; shot++)
        {
            var firework = fireworks[shot % fireworks.Count];
            var random = World.Random;
            firework.LocalPosition = new Vector3(random.Range(-fireworkSpread, fireworkSpread), random.Range(-fireworkSpread, fireworkSpread), 0f);
            firework.GetComponent<PopupFirework>()?.Fire();
            PlaySound(fireworkSound);
            yield return Wait.Seconds(0.5);
        }

        yield return Wait.Seconds(1.0);
        ClearFireworks();
    }

    private void ClearFireworks()
    {
        foreach (var firework in fireworks)
        {
            World.Destroy(firework);
        }

        fireworks.Clear();
    }
}
