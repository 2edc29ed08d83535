/*
 * Checks the samples SoundSynth renders: that the set of names is complete, and that level,
 * attack, ending, pitch and loop joins stay within limits. The theories take their names from
 * SoundSynth itself, so a new clip is covered as soon as it is listed there, while the first test
 * holds the expected names by hand. Each test renders its own clips and measures the raw samples,
 * so no audio device is involved.
 */
using Pellora.Desktop.Audio;

namespace Pellora.Desktop.Tests.Audio;

public sealed class SoundSynthTests
{
    /// <summary>
    /// Samples in one millisecond, kept as a double because the rate need not divide evenly: 44,100
    /// Hz would give 44.1.
    /// </summary>
    private const double Millisecond = SoundSynth.SampleRate / 1000.0;

    public static TheoryData<string> AllSounds => [.. SoundSynth.EffectNames, .. SoundSynth.MusicNames];

    public static TheoryData<string> Effects => [.. SoundSynth.EffectNames];

    public static TheoryData<string> Music => [.. SoundSynth.MusicNames];

    [Fact]
    public void EveryNameTheGameAsksForHasAClip()
    {
        string[] asked =
        [
            "drop1", "drop2", "drop3", "drop4",
            "selecting1", "selecting2", "selecting3", "selecting4", "selecting5",
            "selecting6", "selecting7", "selecting8", "selecting9", "selecting10",
            "pop", "whoosh", "crack", "thump", "cash", "star1", "star2", "star3",
            "good", "great", "excellent", "click", "complete", "gameOver", "flower", "tick",
            "starBar", "gameOverFinal", "fanfare", "swishIn", "swishOut", "alert", "timeOut", "type1", "type2", "type3",
            "package", "colorBomb", "boostBomb", "colorReplace", "shovel", "ice", "firework", "noMatch",
        ];

        // The sorted lists must match exactly, so adding an effect to the synthesiser means adding
        // it here too.
        Assert.Equal(asked.Order(), SoundSynth.EffectNames.Order());
        Assert.Equal(["music_level", "music_map"], SoundSynth.MusicNames.Order());
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void RendersAudiblyAndPeaksNearMinusThreeDecibelsWithoutClipping(string name)
    {
        var pcm = SoundSynth.Render(name);

        Assert.NotEmpty(pcm);
        // The cast to int matters: Math.Abs on a short throws for -32768, which has no positive
        // counterpart in that type.
        var peak = pcm.Max(sample => Math.Abs((int)sample));
        // Converts the peak to decibels below full scale. The range -3.5 to -2.5 corresponds to
        // peaks of about 21,900 to 24,570 out of 32,767.
        Assert.InRange(20 * Math.Log10(peak / 32767.0), -3.5, -2.5);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void StartsWithASoftAttackAndEndsInSilence(string name)
    {
        var pcm = SoundSynth.Render(name);
        var peak = pcm.Max(sample => Math.Abs((int)sample));
        var oneMs = (int)Millisecond;

        Assert.Equal(0, pcm[0]);
        // Limits are relative to the clip's own peak: with a peak of 23,000, the first millisecond
        // may reach 6,900 and the last 1,150. A louder edge would be heard as a click.
        Assert.True(pcm.Take(oneMs).Max(sample => Math.Abs((int)sample)) <= 0.3 * peak, "the first millisecond is loud");
        Assert.True(pcm.TakeLast(oneMs).Max(sample => Math.Abs((int)sample)) <= 0.05 * peak, "the clip is cut off");
    }

    [Theory]
    [InlineData("selecting1", 523.25)]
    [InlineData("selecting2", 587.33)]
    [InlineData("selecting3", 659.26)]
    [InlineData("selecting4", 783.99)]
    [InlineData("selecting5", 880.00)]
    [InlineData("selecting6", 1046.50)]
    [InlineData("selecting7", 1174.66)]
    [InlineData("selecting8", 1318.51)]
    [InlineData("selecting9", 1567.98)]
    [InlineData("selecting10", 1760.00)]
    public void ChainNotesAreNinetyMillisecondPlucksOnThePentatonicScale(string name, double hz)
    {
        var pcm = SoundSynth.Render(name);

        Assert.InRange(pcm.Length / Millisecond, 89, 91);
        var measured = ZeroCrossings.Frequency(pcm, 0.010, 0.075);
        // The 2 % tolerance can't confuse neighbouring notes, since the closest ones in the table
        // are about 12 % apart.
        Assert.InRange(measured, hz * 0.98, hz * 1.02);
    }

    [Fact]
    public void ChainNotesRiseWithEveryDot()
    {
        var pitches = Enumerable.Range(1, 10)
            .Select(i => ZeroCrossings.Frequency(SoundSynth.Render($"selecting{i}"), 0.010, 0.075))
            .ToArray();

        // Pairs each note with the next. Even if two notes 12 % apart were each 2 % off towards
        // each other, the ratio would still be about 1.08, above the required 1.05.
        Assert.All(pitches.Zip(pitches.Skip(1)), pair => Assert.True(pair.Second > pair.First * 1.05, $"{pair.Second:F0} Hz does not rise from {pair.First:F0} Hz"));
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void MusicLoopsStepAcrossTheirJoinNoMoreThanTheMusicTypicallySteps(string name)
    {
        var pcm = SoundSynth.Render(name);
        var steps = new int[pcm.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            // The remainder wraps the last index to 0, so the last entry is the step from the
            // final sample back to the first, as heard when the loop repeats.
            steps[i] = Math.Abs(pcm[(i + 1) % pcm.Length] - pcm[i]);
        }

        // The join's step has to be read before the sort, which moves it away from the end of the
        // array.
        var seam = steps[^1];
        Array.Sort(steps);
        // After sorting, the middle entry is the median step, and the entry 99 % of the way along
        // marks the music's largest ordinary steps.
        var typical = steps[steps.Length / 2];
        var loud = steps[(int)(steps.Length * 0.99)];

        // The floor of 1 matters for quiet music: if the median step is 0, the join may still
        // differ by a single unit.
        Assert.True(seam <= Math.Max(4 * typical, 1), $"the join steps by {seam}, the music typically by {typical}");
        Assert.True(seam <= loud, $"the join steps by {seam}, above 99 % of the music's steps ({loud})");
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void MusicLoopsJoinTheirEndToTheirStartWithoutAJump(string name)
    {
        var pcm = SoundSynth.Render(name);
        // Covers five milliseconds at each end of the clip, so the join is judged against the
        // music right beside it and not against a louder passage elsewhere.
        var window = (int)(5 * Millisecond);
        var largestStepNearby = 0;
        for (var i = 1; i < window; i++)
        {
            largestStepNearby = Math.Max(largestStepNearby, Math.Abs(pcm[i] - pcm[i - 1]));
            // Counts back from the end: i = 1 compares the last two samples. The join itself is
            // left out of the maximum, or the check below could never fail.
            largestStepNearby = Math.Max(largestStepNearby, Math.Abs(pcm[^i] - pcm[^(i + 1)]));
        }

        var seam = Math.Abs(pcm[0] - pcm[^1]);

        Assert.True(seam <= largestStepNearby, $"the loop jumps by {seam} where the music around it moves at most {largestStepNearby}");
        // An absolute limit of about 655 units, so that a loud passage around the join can't
        // excuse a large jump.
        Assert.True(seam < 0.02 * short.MaxValue, $"the loop jumps by {seam}");
    }
}
