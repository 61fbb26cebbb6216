using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Services;

/// <summary>An advert's revenue as the advert facade reports it.</summary>
public sealed record AdRevenueInfo(double Revenue, string NetworkName, string AdUnitIdentifier, string Placement);

/// <summary>
/// The attribution facade: milestone events (tutorial completed, adverts watched, games played) and advert revenue.
/// It starts only after consent; the tokens are build settings and never leave the process in a line.
/// </summary>
public sealed class AttributionManager : OutsideServiceManager<AttributionManager>
{
    public const string FileName = "attribution.jsonl";
    public const string Environment = "production";
    public const string LogLevel = "suppress";

    /// <summary>The attribution service's name for the advert mediation that serves the game.</summary>
    public const string MediationSource = "house_ads";

    public static readonly IReadOnlyList<int> AdMilestones = [1, 5, 10, 20, 50];
    public static readonly IReadOnlyList<int> GameMilestones = [100, 500];

    private AttributionSdk? Sdk => World.Services.TryGet<AttributionSdk>();

    public bool Initialised => Sdk is { IsStarted: true };

    protected override JsonLineSink? Sink => Sdk?.Sink;

    protected override void StartService() => Initialize();

    public void Initialize()
    {
        if (World.Services.TryGet<SaveSystem>() is not { GDPR: true } || Sdk is not { IsStarted: false } sdk)
        {
            return;
        }

        sdk.Start(new AttributionConfig(BuildSettings.AttributionAppToken, Environment, LogLevel)
        {
            AttributionChanged = AttributionChanged,
            ConversionValueUpdated = ConversionValueUpdated,
        });
    }

    public void TrackTutorialCompleted() => Track("TutorialCompleted", "AttributionTutorialToken");

    /// <summary>Counts rewarded adverts that paid out; the 1st, 5th, 10th, 20th and 50th ever send their milestone.</summary>
    public void TrackAdWatched(int count)
    {
        if (World.Services.TryGet<SaveSystem>() is not { } save)
        {
            return;
        }

        save.WatchedAdCounterAdjust += count;
        save.Save();
        if (AdMilestones.Contains(save.WatchedAdCounterAdjust))
        {
            Track($"AdsWatched{save.WatchedAdCounterAdjust}", $"AttributionAds{save.WatchedAdCounterAdjust}Token");
        }
    }

    /// <summary>
    /// Counts paid-out spins; the 100th and 500th send their milestone. Settlement saves right after it, so the new
    /// total goes into that same save.
    /// </summary>
    /// <summary>Reports a games-played milestone; the settlement has already counted the game it reached.</summary>
    public void ReportGameCount(int total)
    {
        if (GameMilestones.Contains(total))
        {
            Track($"GamesPlayed{total}", $"AttributionGames{total}Token");
        }
    }

    public void TrackAdRevenue(AdRevenueInfo adInfo)
    {
        if (World.Services.TryGet<SaveSystem>() is { GDPR: true })
        {
            Sdk?.TrackAdRevenue(new AdRevenueRecord(MediationSource, adInfo.Revenue, "USD", adInfo.NetworkName,
                adInfo.AdUnitIdentifier, adInfo.Placement));
        }
    }

    private void Track(string milestone, string tokenSetting)
    {
        if (World.Services.TryGet<SaveSystem>() is { GDPR: true })
        {
            Sdk?.TrackEvent(milestone, BuildSettings.Get(tokenSetting));
        }
    }

    private static void AttributionChanged(AttributionInfo info)
    {
        Log.Line("Attribution changed!");
        LogIfPresent("Tracker name: ", info.TrackerName);
        LogIfPresent("Tracker token: ", info.TrackerToken);
        LogIfPresent("Network: ", info.Network);
        LogIfPresent("Campaign: ", info.Campaign);
        LogIfPresent("Adgroup: ", info.Adgroup);
        LogIfPresent("Creative: ", info.Creative);
        LogIfPresent("Click label: ", info.ClickLabel);
        LogIfPresent("ADID: ", info.Adid);
    }

    private static void ConversionValueUpdated(int value)
    {
        Log.Line("Conversion value update reported!");
        Log.Line("Conversion value: " + value);
    }

    private static void LogIfPresent(string label, string? value)
    {
        if (value != null)
        {
            Log.Line(label + value);
        }
    }
}
