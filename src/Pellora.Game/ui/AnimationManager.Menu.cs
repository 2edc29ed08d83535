using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>The settings popup's switches and close button, as the menus call them.</summary>
public sealed partial class AnimationManager
{
    /// <summary>Flips the sound switch: its "off" marker shown means sound was off.</summary>
    public void SoundOff(SceneObject Off)
    {
        var turnOn = Off.ActiveSelf;
        Off.SetActive(!turnOn);
        if (SoundBase.Instance is { } sounds)
        {
            sounds.volume = turnOn ? 1f : 0f;
        }

        World.Store.SetInt("Sound", turnOn ? 1 : 0);
        World.Store.Save();
    }

    /// <summary>Flips the music switch, on the object named "Music".</summary>
    public void MusicOff(SceneObject Off)
    {
        var turnOn = Off.ActiveSelf;
        Off.SetActive(!turnOn);
        if (World.Find("Music")?.GetComponent<MusicBase>() is { } music)
        {
            music.volume = turnOn ? 1f : 0f;
        }

        World.Store.SetInt("Music", turnOn ? 1 : 0);
        World.Store.Save();
    }

    public void CloseMenu()
    {
        if (gameObject.GetComponent<PopupPanel>() is { } panel)
        {
            panel.Close();
        }
        else
        {
            gameObject.SetActive(false);
        }
    }
}
