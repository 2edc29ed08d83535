using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.ui;

namespace Pellora.Game.play;

/// <summary>
/// The start popup's colour mix, shown as play begins: its animation recolours a third of the
/// dots at its action event and goes off at its explosion; play starts when it ends.
/// </summary>
public sealed class ColorMix : Component
{
    /// <summary>The flash of the explosion.</summary>
    public Template? bombSelection;

    /// <summary>The burst it leaves as it goes.</summary>
    public Template? boom;

    public void StartAction()
    {
        var level = LevelManager.Instance!;
        level.StartCoroutine(level.SetColorToRandomItems());
        var sounds = SoundBase.Instance;
        sounds?.PlayOneShot(sounds.boostColorReplace);
    }

    public void Explosion()
    {
        Show(bombSelection);
        var sounds = SoundBase.Instance;
        sounds?.PlayOneShot(sounds.explosion);
    }

    public void OnFinish()
    {
        LevelManager.Instance!.gameStatus = GameState.Playing;

        // The ring swells over the whole board: a flash that reduced motion leaves out.
        if (!AccessOptions.Reduced(World))
        {
            Show(boom);
        }

        World.Destroy(gameObject);
    }

    protected override void OnEnable()
    {
        var sounds = SoundBase.Instance;
        sounds?.PlayOneShot(sounds.boostBomb);
    }

    private void Show(Template? effect)
    {
        if (effect is null)
        {
            return;
        }

        var shown = effect(World);
        shown.Position = gameObject.Position;
        World.Destroy(shown, 0.5);
    }
}
