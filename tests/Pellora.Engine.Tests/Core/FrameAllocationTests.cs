/*
 * Runs a settled world with several tickers and four kinds of coroutine wait, and requires that
 * further frames allocate no managed memory.
 */
using System.Collections;
using Pellora.Engine.Routines;

namespace Pellora.Engine.Tests.Core;

public sealed class FrameAllocationTests
{
    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        var world = TestWorlds.Create();
        var parent = world.Create("parent");
        var tickers = Enumerable.Range(0, 8).Select(i => world.Create("ticker" + i, parent).AddComponent(new Ticker())).ToList();
        var resumes = 0;

        IEnumerator Forever(Wait? wait)
        {
            while (true)
            {
                yield return wait;
                resumes++;
            }
        }

        tickers[0].StartCoroutine(Forever(null));
        tickers[1].StartCoroutine(Forever(Wait.FixedStep));
        tickers[2].StartCoroutine(Forever(Wait.EndOfFrame));
        tickers[3].StartCoroutine(Forever(Wait.Until(() => resumes < 0)));
        // The warm-up lets one-time costs such as JIT compilation and growing lists happen before
        // the measurement.
        world.Run(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an idle loop passing: resuming once in each of the 720 frames, two of the
        // routines alone give about 1440.
        Assert.True(resumes > 1200);
    }
}
