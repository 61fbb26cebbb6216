namespace Roulette.Game.Services;

/// <summary>One house advert: the feature it promotes, its picture and its text keys.</summary>
public sealed record HouseAdvert(string Id, string Icon, string TitleKey, string TextKey);

/// <summary>The game's own adverts, shown in place of outside ones on the desktop.</summary>
public static class HouseAdvertCatalog
{
    public static readonly IReadOnlyList<HouseAdvert> All =
    [
        Make("Tournaments", "icon_trophy"),
        Make("Strategies", "icon_repeat"),
        Make("Club", "icon_crown"),
        Make("Vip", "icon_star"),
        Make("Piggy", "icon_piggy"),
    ];

    private static HouseAdvert Make(string id, string icon) => new(id, icon, $"HouseAd.{id}.Title", $"HouseAd.{id}.Text");
}
