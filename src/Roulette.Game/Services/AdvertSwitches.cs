namespace Roulette.Game.Services;

/// <summary>
/// Switches for the house adverts, from the environment unless a host sets its own: ROULETTE_NO_INTERSTITIALS=1 shows
/// no interstitial (the window tests), ROULETTE_ADS_FAIL=1 makes every advert load fail.
/// </summary>
public sealed class AdvertSwitches
{
    public const string NoInterstitialsVariable = "ROULETTE_NO_INTERSTITIALS";
    public const string FailLoadsVariable = "ROULETTE_ADS_FAIL";

    public bool InterstitialsOff { get; init; }
    public bool FailLoads { get; init; }

    public static AdvertSwitches FromEnvironment() => new()
    {
        InterstitialsOff = Environment.GetEnvironmentVariable(NoInterstitialsVariable) == "1",
        FailLoads = Environment.GetEnvironmentVariable(FailLoadsVariable) == "1",
    };
}
