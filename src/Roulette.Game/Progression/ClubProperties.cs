using Roulette.Game.Core;

namespace Roulette.Game.Progression;

/// <summary>
/// The fourteen properties in their saved order. Prices rise by a third a level, chip income by 30 % and VIP income
/// by a quarter; a property pays its level-1 price back in about four days. An unowned property earns nothing.
/// </summary>
public static class ClubProperties
{
    public const int HotDogStand = 0;

    public static readonly IReadOnlyList<string> Ids =
    [
        "HotDogStand", "BeachBar", "FastFood", "VideoGameStore", "NightClub", "ItalianRestaurant", "Supermarket",
        "OfficeBuilding", "CarDealership", "Factory", "Casino", "LuxuryHotel", "YachtClub", "PrivateIsland",
    ];

    public static readonly IReadOnlyList<MilionairesClubScriptable> All =
    [
        Make(0, "Property.HotDog", 0, 2_000, 500, 10),
        Make(1, "Property.BeachBar", 0, 7_500, 1_900, 15),
        Make(2, "Property.FastFood", 1_500, 20_000, 5_000, 25),
        Make(3, "Property.VideoGameStore", 1_500, 50_000, 12_500, 35),
        Make(4, "Property.NightClub", 5_000, 120_000, 30_000, 50),
        Make(5, "Property.ItalianRestaurant", 5_000, 300_000, 75_000, 70),
        Make(6, "Property.Supermarket", 15_000, 700_000, 175_000, 95),
        Make(7, "Property.OfficeBuilding", 15_000, 1_500_000, 375_000, 125),
        Make(8, "Property.CarDealership", 45_000, 3_500_000, 875_000, 160),
        Make(9, "Property.Factory", 45_000, 8_000_000, 2_000_000, 200),
        Make(10, "Property.Casino", 100_000, 18_000_000, 4_500_000, 250),
        Make(11, "Property.LuxuryHotel", 100_000, 40_000_000, 10_000_000, 300),
        Make(12, "Property.YachtClub", 100_000, 80_000_000, 20_000_000, 360),
        Make(13, "Property.PrivateIsland", 100_000, 130_000_000, 32_000_000, 430),
    ];

    /// <summary>The VIP rank badge of a number of points, as the atlas names it.</summary>
    public static string Badge(int minVip) => "badge_vip_" + VipTiers.TierIndex(minVip);

    private static MilionairesClubScriptable Make(int index, string name, int minVip, int price, int chips, int vip) =>
        new(name, "property_" + index, Badge(minVip), minVip,
            Ramp(price, 4, 3, unownedValue: 0),
            Ramp(chips, 13, 10, unownedValue: 0),
            Ramp(vip, 5, 4, unownedValue: 0, roundToFigures: false));

    // Index 0 then levels 1-10, each level the previous times num/den, rounded to two significant figures.
    private static int[] Ramp(int first, int num, int den, int unownedValue, bool roundToFigures = true)
    {
        var values = new int[MilionairesClubScriptable.MaxLevel + 1];
        values[0] = unownedValue;
        double v = first;
        for (var level = 1; level <= MilionairesClubScriptable.MaxLevel; level++)
        {
            values[level] = roundToFigures ? TwoFigures(v) : (int)Math.Round(v, MidpointRounding.AwayFromZero);
            v = v * num / den;
        }

        return values;
    }

    private static int TwoFigures(double v)
    {
        if (v < 100)
        {
            return (int)Math.Round(v, MidpointRounding.AwayFromZero);
        }

        var step = Math.Pow(10, Math.Floor(Math.Log10(v)) - 1);
        return (int)(Math.Round(v / step, MidpointRounding.AwayFromZero) * step);
    }
}
