namespace Roulette.Game.Progression;

/// <summary>
/// One property of the club: its name key, picture and VIP badge, the VIP points it needs (to buy and to earn), and
/// per level L the price of reaching L and the daily chips and VIP points at L (index 0 is the unowned property).
/// </summary>
public sealed record MilionairesClubScriptable(
    string Name,
    string PropertyImg,
    string VipBadgetLevelImg,
    int MinVip,
    IReadOnlyList<int> CostPerLevel,
    IReadOnlyList<int> ChipIncomePerDay,
    IReadOnlyList<int> VipPointsIncomePerDay)
{
    public const int MaxLevel = 10;
}
