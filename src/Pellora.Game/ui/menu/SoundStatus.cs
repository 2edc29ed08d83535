using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>Keeps an audio object's output in step with the player's sound switch when it is shown.</summary>
public sealed class SoundStatus : Component
{
    protected override void OnEnable() => World.Audio.SoundOn = World.Store.GetInt("Sound", 1) == 1;
}
