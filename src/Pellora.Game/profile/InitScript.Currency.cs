using Pellora.Game.play;

namespace Pellora.Game.profile;

/// <summary>Gems, tickets and booster counts.</summary>
public sealed partial class InitScript
{
    public void AddGems(int count)
    {
    }

    public void SpendGems(int count)
    {
    }

    public void AddTickets(int count)
    {
    }

    public void SpendTickets(int count)
    {
    }

    public void BuyBoost(BoostType boostType, int price, int count)
    {
    }

    public void SpendBoost(BoostType boostType)
    {
    }

    public void BuyTicketsButton(int count)
    {
    }
}
