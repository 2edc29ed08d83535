using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// Tells the player when the profile cannot be written (a full disk, a read-only file): the game
/// plays on with what it holds and the store tries again at every save, so the player only needs
/// to know, again every so often while it lasts, that quitting now would lose the progress.
/// </summary>
public sealed class SaveNotice : Component
{
    private const string Term = "Progress cannot be saved";

    /// <summary>Seconds of real time between two reminders while saves keep failing.</summary>
    private const double Reminder = 30;

    private double shownAt = double.NegativeInfinity;

    protected override void Update()
    {
        if (World.Store.SaveProblem is null)
        {
            shownAt = double.NegativeInfinity;
            return;
        }

        if (World.Time.unscaledTime - shownAt >= Reminder)
        {
            shownAt = World.Time.unscaledTime;
            ToastMessage.Instance?.Show(Localization.Get(Term));
        }
    }
}
