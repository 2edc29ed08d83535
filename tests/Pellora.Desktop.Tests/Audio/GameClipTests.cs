/*
 * Finds the clip names held in the game's components and checks them against what SoundSynth can
 * make. Named creates four components and reads their public fields by reflection, so a sound
 * field added to one of them is tested without editing a list. Asked turns the result into theory
 * rows, and the last test uses it to look for clips shared between fields. The music names are
 * compared separately.
 */
using System.Reflection;
using Pellora.Desktop.Audio;
using Pellora.Game.monetisation;
using Pellora.Game.ui;

namespace Pellora.Desktop.Tests.Audio;

public sealed class GameClipTests
{
    /// <summary>Every clip the game's components ask for by name, with where it is asked for.</summary>
    public static TheoryData<string, string> Asked()
    {
        var data = new TheoryData<string, string>();
        foreach (var (owner, field, clip) in Named())
        {
            data.Add(owner + "." + field, clip);
        }

        return data;
    }

    /// <summary>
    /// Yields one entry for each clip name, read from the values the fields have right after
    /// construction. A field set only later would give its initial value here.
    /// </summary>
    private static IEnumerable<(string Owner, string Field, string Clip)> Named()
    {
        object[] owners = [new SoundBase(), new AnimationManager(), new Typewriter(), new WheelSpinner()];
        foreach (var owner in owners)
        {
            foreach (var field in owner.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                var value = field.GetValue(owner);
                // In SoundBase every public string or string array counts as a clip. In the other
                // owners the field name decides: "ound" matches both "Sound" and "sound", and
                // "tick" and "swish" are named outright. A null value matches neither type pattern
                // and yields nothing.
                var clips = value switch
                {
                    string one when field.FieldType == typeof(string) && (owner is SoundBase || field.Name.Contains("ound", StringComparison.Ordinal) || field.Name == "tick") => [one],
                    string[] many when owner is SoundBase || field.Name is "swish" || field.Name.Contains("ound", StringComparison.Ordinal) => many,
                    _ => [],
                };
                for (var i = 0; i < clips.Length; i++)
                {
                    // The index is added only when there are several clips: two in swish are
                    // reported as swish[0] and swish[1], a single one as swish.
                    yield return (owner.GetType().Name, clips.Length > 1 ? $"{field.Name}[{i}]" : field.Name, clips[i]);
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Asked))]
    public void Every_clip_the_game_plays_is_synthesised(string where, string clip)
    {
        Assert.True(SoundSynth.EffectNames.Contains(clip), $"{where} asks for \"{clip}\", which has no sound");
    }

    [Fact]
    public void Both_music_clips_the_music_player_asks_for_are_loops()
    {
        // Both sides are sorted, so order doesn't matter, but a missing or extra name on either
        // side fails.
        Assert.Equal(new MusicBase().musics.Order(), SoundSynth.MusicNames.Order());
    }

    [Fact]
    public void Each_named_sound_of_the_sound_bank_and_the_popups_has_a_clip_of_its_own()
    {
        // The prize wheel's tick is the one deliberate echo: it is the bomb's clock, ticking on the wheel.
        var named = Named().Where(n => n is not ("WheelSpinner", "tick", _)).ToList();
        // Groups the fields by clip and keeps the clips used more than once, each with its owners,
        // so the failure message says which fields collide.
        var shared = named.GroupBy(n => n.Clip).Where(g => g.Count() > 1).Select(g => g.Key + ": " + string.Join(", ", g.Select(n => n.Owner + "." + n.Field))).ToList();

        Assert.True(shared.Count == 0, "shared clips: " + string.Join("; ", shared));
        // If reflection stopped finding the fields, there would be no shared clips and the check
        // above would pass on nothing. The minimum count prevents that.
        Assert.True(named.Count >= 40, $"only {named.Count} named sounds were found");
    }
}
