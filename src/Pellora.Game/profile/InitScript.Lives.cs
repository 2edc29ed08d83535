namespace Pellora.Game.profile;

/// <summary>Lives: spent to start a level, refilled on a timer, bought, or infinite for a while.</summary>
public sealed partial class InitScript
{
    public void AddLife(int count)
    {
        Lifes = Math.Min(CapOfLife, Lifes + count);
        World.Store.SetInt("Lifes", Lifes);
        World.Store.Save();
    }

    public void RestoreLifes()
    {
    }

    public int GetLife() => Lifes;

    public void SpendLife(int count)
    {
        if (Lifes <= 0)
        {
            return;
        }

        Lifes = Math.Max(0, Lifes - count);
        World.Store.SetInt("Lifes", Lifes);
        World.Store.Save();
    }
}
