/*
 * Runs RaylibAudio through playing, switching off, updating and stopping with known and unknown
 * names, then reads the log. No call may throw, whether or not the machine has an audio device.
 */
using Pellora.Desktop.Audio;
using Pellora.Engine.Logging;

namespace Pellora.Desktop.Tests.Audio;

public sealed class RaylibAudioTests
{
    [Fact]
    public void AnswersEveryCallWithOrWithoutADeviceAndReportsAnUnknownNameOnce()
    {
        var log = new GameLog();

        using (var audio = new RaylibAudio(log))
        {
            audio.PlaySound("pop", 0f);
            audio.PlaySound("no_such_clip");
            audio.PlaySound("no_such_clip");
            audio.PlaySound("music_map");
            audio.MusicOn = false;
            audio.PlayMusic("music_map", loop: true);
            audio.PlayMusic("no_such_music", loop: false);
            audio.Update();
            audio.SoundOn = false;
            audio.PlaySound("pop");
            audio.StopMusic();
            audio.Update();
        }

        // The unknown clip was requested twice but may be logged only once.
        Assert.Single(log.Recent, line => line.Contains("'no_such_clip'"));
        Assert.Single(log.Recent, line => line.Contains("'no_such_music'"));
        // This name was requested both as a sound and as music, and only one line may mention it.
        Assert.Single(log.Recent, line => line.Contains("'music_map'"));
    }
}
