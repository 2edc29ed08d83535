using Pellora.Engine.Scene;

namespace Pellora.Game.play;

/// <summary>
/// The clock of one intro animation: the little scene under it reads <see cref="phase"/> to pose
/// itself, and the popup waits on <see cref="passes"/> to know the first showing is over.
/// </summary>
public sealed class TutorialAnimation : Component
{
    /// <summary>Seconds one pass takes.</summary>
    public float duration = 3f;

    /// <summary>Passes played to their end since the last <see cref="Play"/>.</summary>
    public int passes;

    public bool playing;

    public bool looping;

    /// <summary>Seconds into the current pass.</summary>
    public float time;

    /// <summary>How far the current pass is, from 0 to 1.</summary>
    public float phase => duration <= 0f ? 1f : Math.Clamp(time / duration, 0f, 1f);

    public void Play(bool loop)
    {
        looping = loop;
        playing = true;
        passes = 0;
        time = 0f;
    }

    public void Stop() => playing = false;

    protected override void Update()
    {
        if (!playing)
        {
            return;
        }

        time += Time.deltaTime;
        while (playing && time >= duration)
        {
            passes++;
            if (looping)
            {
                time -= duration;
            }
            else
            {
                time = duration;
                playing = false;
            }
        }
    }
}
