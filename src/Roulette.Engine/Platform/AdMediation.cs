namespace Roulette.Engine;

public enum AdKind
{
    Rewarded,
    Interstitial,
}

/// <summary>What a rewarded advert grants, as the provider names it.</summary>
public readonly record struct AdReward(string Label, int Amount);

/// <summary>
/// An advert provider: started once with its key, loads one advert per unit, shows it full screen and reports what
/// happened through its events. Handlers should only note what happened; the game acts on it in the next frame.
/// </summary>
public interface IAdMediation
{
    event Action? Initialized;
    event Action<AdKind>? Loaded;
    event Action<AdKind>? LoadFailed;
    event Action<AdKind>? Displayed;
    event Action<AdKind>? DisplayFailed;
    event Action<AdKind>? Clicked;
    event Action<AdKind>? Hidden;
    event Action<AdKind, double>? RevenuePaid;
    event Action<AdReward>? RewardReceived;

    void Initialize(string sdkKey);

    void SetPrivacy(bool hasUserConsent, bool isAgeRestrictedUser, bool doNotSell);

    void Load(AdKind kind, string unitId);

    bool IsReady(AdKind kind, string unitId);

    void Show(AdKind kind, string unitId);
}
