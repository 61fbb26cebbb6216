using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rewards;
using Roulette.Game.Stats;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Services;

/// <summary>
/// The analytics facade: every feature reports here with the wire names below. Nothing is sent until the player has
/// consented and the service was started (<see cref="InitAnalytics"/>); on the desktop each report is one JSON line
/// of "analytics.jsonl" in the data folder.
/// </summary>
public sealed class Analytics : OutsideServiceManager<Analytics>, IVipLevelReport
{
    public const string FileName = "analytics.jsonl";
    public const string VipLevelProperty = "VIPLevel";

    // Wire values: the names are sent as they are spelled here.
    public enum Screen { Menu, Gameplay, Strategies, Shop, VipProgram, MilionaireClub, Settings, Statistics, Rebuy, FairDraw }

    public enum AdsPlacement { MilCollectWOTax, ShopFreeChips, ShopPiggy, Mission, BuyFreeChips, RebuyFreeChips, ScrTransition, BigWin }

    public enum PurchaseID
    {
        HotDogStand, BeachBar, FastFood, VideoGameStore, NightClub, ItalianRestaurant, Supermarket, OfficeBuilding,
        CarDealership, Factory, Casino, LuxuryHotel, YachtClub, PrivateIsland, MilClubIncomeChips, MilClubIncomeVip,
        MilClubIncomeWOTaxChips, MilClubIncomeWOTaxVip, PiggyBreak, ShopFreeChips, BuyWindowChips, SPMission,
        StrategyResult, Tournament,
    }

    public enum PurchaseType { MilClubItem, MilClubCollect, Chips, Vip, Entry }

    public enum Currency { Chips, Free, Ads }

    /// <summary>Set when consent is given in this run, cleared by the first win pop-up; gates tutorial steps 1 to 5.</summary>
    public bool FirstSession;

    public bool inicialized;

    private AnalyticsSdk? Sdk => World.Services.TryGet<AnalyticsSdk>();

    private bool CanSend => inicialized && World.Services.TryGet<SaveSystem>() is { GDPR: true } && Sdk is { IsStarted: true };

    protected override JsonLineSink? Sink => Sdk?.Sink;

    protected override void StartService() => InitAnalytics();

    protected override void AwakeManager() => World.Services.Set<IVipLevelReport>(this);

    protected override void OnDestroy()
    {
        World.Services.Remove<IVipLevelReport>(this);
        base.OnDestroy();
    }

    public void InitAnalytics()
    {
        if (inicialized || World.Services.TryGet<SaveSystem>() is not { GDPR: true } save || Sdk is not { } sdk)
        {
            return;
        }

        inicialized = true;
        sdk.Start(BuildSettings.AnalyticsAppKey);
        VipLevel();
        ScreenTransition(save.FirstPlaySkipRebuy ? Screen.Gameplay : Screen.Menu);
    }

    public void ScreenTransition(Screen screen) => Custom("ScreenTransition", new EventParam("NewScreen", screen.ToString()));

    /// <summary>The same by wire name; a name that is no screen is logged and not sent.</summary>
    public void ScreenTransition(string screen)
    {
        if (Parse<Screen>(screen) is { } s)
        {
            ScreenTransition(s);
        }
    }

    public void GamePlayStart(string type, string stakes) =>
        Custom("GameplayStart", new EventParam("Type", type), new EventParam("Stakes", stakes));

    public void StrategyStart(string name, int bet, int spins) =>
        Custom("StrategyStart", new EventParam("Name", name), new EventParam("Bet", bet), new EventParam("Spins", spins));

    public void StrategyEnd(string name, bool completed, long profit) =>
        Custom("StrategyEnd", new EventParam("Name", name), new EventParam("Completed", completed), new EventParam("Profit", profit));

    public void Missions(int levelCompleted, string table) =>
        Custom("Missions", new EventParam("LevelCompleted", levelCompleted), new EventParam("TableStakes", table));

    public void Ads(string type, AdsPlacement placement) =>
        Custom("Ads", new EventParam("Type", type), new EventParam("Placement", placement.ToString()));

    public void Ads(string type, string placement)
    {
        if (Parse<AdsPlacement>(placement) is { } p)
        {
            Ads(type, p);
        }
    }

    public void Rate(string action) => Custom("Rate", new EventParam("Action", action));

    /// <param name="amount">The number of chips on the layout.</param>
    /// <param name="profit">Total paid out, stakes included, minus the total staked.</param>
    public void Bet(int amount, bool win, long profit) =>
        Custom("Bet", new EventParam("Amount", amount), new EventParam("Win", win), new EventParam("Profit", profit));

    public void Tutorial(int step) => Custom("TutorialStep", new EventParam("Step", step));

    public void LevelUp(int level, long chips, long vipPoints) =>
        Custom("LevelUp", new EventParam("Level", level), new EventParam("Chips", chips), new EventParam("VipPoints", vipPoints));

    public void CurrentBalance(long chips, long vipPoints) =>
        Custom("CurrentBalance", new EventParam("Chips", chips), new EventParam("VipPoints", vipPoints));

    public void VirtalCurrencyPayment(PurchaseID purchaseID, PurchaseType purchaseType, int amount, Currency currency, int price) =>
        Custom("VirtualCurrencyPayment", new EventParam("PurchaseId", purchaseID.ToString()), new EventParam("PurchaseType", purchaseType.ToString()),
            new EventParam("Amount", amount), new EventParam("Price", price), new EventParam("Currency", currency.ToString()));

    /// <summary>The same by wire names; unknown names are logged and nothing is sent.</summary>
    public void VirtalCurrencyPayment(string purchaseID, string purchaseType, int amount, string currency, long price)
    {
        if (Parse<PurchaseID>(purchaseID) is { } id && Parse<PurchaseType>(purchaseType) is { } type && Parse<Currency>(currency) is { } c)
        {
            VirtalCurrencyPayment(id, type, amount, c, (int)Math.Clamp(price, int.MinValue, int.MaxValue));
        }
    }

    /// <summary>The player's VIP level as a user property, from the saved VIP points.</summary>
    public void VipLevel() => VipLevel(VipTiers.TierName(World.Services.TryGet<SaveSystem>()?.VipPoints ?? 0));

    public void VipLevel(string level)
    {
        if (CanSend)
        {
            Sdk!.UserProperty(VipLevelProperty, level);
        }
    }

    private void Custom(string name, params ReadOnlySpan<EventParam> parameters)
    {
        if (CanSend)
        {
            Sdk!.CustomEvent(name, parameters);
        }
    }

    private static T? Parse<T>(string name) where T : struct, Enum
    {
        if (name.Length > 0 && !char.IsDigit(name[0]) && Enum.TryParse<T>(name, ignoreCase: false, out var value) && Enum.IsDefined(value))
        {
            return value;
        }

        Log.Line($"Analytics: no {typeof(T).Name} named \"{name}\"");
        return null;
    }
}
