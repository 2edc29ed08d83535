/*
 * Produces a trace that depends on the world's seed, input and timing. Update and the Hop routine
 * draw from the same random source, so one draw more or less shifts the later ones and shows up in
 * the trace.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;

namespace Pellora.Engine.Tests.Core;

/// <summary>Draws on the world's random source every frame, in routines and on input, and writes down what it did.</summary>
internal sealed class Wanderer : Component
{
    public List<string> Trace { get; } = [];

    protected internal override void Start() => StartCoroutine(Hop());

    protected internal override void Update()
    {
        var input = World.Input;
        if (input.GetMouseButtonDown(0) || input.GetMouseButtonUp(0))
        {
            // The invariant culture keeps the text the same on machines with other number formats.
            Trace.Add(string.Create(CultureInfo.InvariantCulture, $"pointer {Time.frameCount} {input.mousePosition} {World.Random.Range(0, 100)}"));
        }

        gameObject.LocalPosition += new Vector3(World.Random.Range(-1f, 1f), 0f, 0f);
    }

    private IEnumerator Hop()
    {
        while (true)
        {
            yield return Wait.Seconds(World.Random.Range(0.05f, 0.5f));
            // The R format writes the float so that it reads back exactly, and the child count
            // reveals when delayed destructions happened.
            Trace.Add(string.Create(CultureInfo.InvariantCulture, $"hop {Time.frameCount} {gameObject.LocalPosition.X:R} {gameObject.Children.Count}"));
            if (World.Random.Range(0, 3) == 0)
            {
                World.Destroy(World.Create("spark", gameObject), World.Random.Range(0.1f, 1f));
            }
        }
    }
}
