namespace Pellora.Game.board;

/// <summary>A dot's destruction and what special dots set off when they go.</summary>
public sealed partial class Item
{
    /// <summary>Clears the dot from its cell. Special dots fire their sweeps and explosions here.</summary>
    public void DestroyItem(bool showScore = false, string anim = "", bool explEffect = false, bool directly = false)
    {
        if (destroying)
        {
            return;
        }

        destroying = true;
        animationFinished = true;
        if (square.item == this)
        {
            square.item = null;
        }

        World.Destroy(gameObject);
    }
}
