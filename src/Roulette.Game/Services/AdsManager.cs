/*
 * Connects the game to the advert provider behind IAdMediation. Init starts the provider, whose
 * Initialized event attaches the other handlers and requests the first two adverts. The handlers
 * mostly record what happened in flags; Update reads those flags on a later pass and runs the
 * stored callbacks, so game code is not called from inside a provider event. While an advert is
 * showing, a gate handle holds the table, and it is released when the advert closes or fails to
 * display.
 */
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Services;

/// <summary>
/// The adverts: starts the provider once consent is given, keeps one rewarded and one interstitial advert loaded
/// (retrying with growing pauses) and hands the reward or the end of an interstitial back on the main thread.
/// </summary>
public sealed class AdsManager : PersistentManager<AdsManager>
{
    /// <summary>
    /// Set by OnReward and consumed by Update, which then runs CallBack. ShowRewardedVideo clears
    /// it so that an old reward cannot pay out for a new advert.
    /// </summary>
    public bool GiveReward;
    public Action? CallBack;
    public bool TurnOnSound;
    public bool IntertitialShows;
    public Action? IntertitialCallback;

    /// <summary>Runs once when the rewarded advert has gone, watched or not (after its reward, if any).</summary>
    public Action? EndedCallBack;

    /// <summary>
    /// Set when a rewarded advert closes or fails to display; Update then runs EndedCallBack.
    /// </summary>
    private bool _rewardedEnded;

    // An advert covers the table from its show until it has gone.
    private readonly GateHandle _advertHold = new(GateHolds.Advert, TableActions.Covered);

    public string SDK_KEY = BuildSettings.Get("AdsSdkKey");
    public string ID_Android_Rewarded = BuildSettings.Get("AdsRewardedUnit");
    public string ID_Android_Interstitial = BuildSettings.Get("AdsInterstitialUnit");
    public string ID_IOS_Rewarded = BuildSettings.Get("AdsOtherRewardedUnit");
    public string ID_IOS_Interstitial = BuildSettings.Get("AdsOtherInterstitialUnit");
    public string UNIT_ID_REWARDED = "";
    public string UNIT_ID_INTERSTITIAL = "";

    public bool IsInitialized;
    public int rewardedRetryAttempt;
    public int interstitialRetryAttempt;

    /// <summary>No interstitial at all (see <see cref="AdvertSwitches"/>).</summary>
    public bool InterstitialsOff;

    private IAdMediation? _sdk;

    /// <summary>Interstitials asked for, shown or not.</summary>
    public int InterstitialRequests { get; private set; }

    public bool Initialised => IsInitialized;

    /// <summary>
    /// Looked up on first use and then kept. A failed lookup is not remembered, so the next access
    /// tries again.
    /// </summary>
    private IAdMediation? Sdk => _sdk ??= World.Services.TryGet<IAdMediation>();

    private AttributionManager? Attribution => World.Services.TryGet<AttributionManager>();

    private TimerIntertitialAds? Pacing => World.Services.TryGet<TimerIntertitialAds>();

    /// <summary>
    /// Registered switches win; without them the environment decides.
    /// </summary>
    protected override void AwakeManager() =>
        InterstitialsOff = (World.Services.TryGet<AdvertSwitches>() ?? AdvertSwitches.FromEnvironment()).InterstitialsOff;

    protected override void Start() => Init();

    /// <summary>Starts the provider; only after consent, and only once.</summary>
    public void Init()
    {
        // A missing save counts as no consent. A call that comes too early changes nothing, so
        // Init can simply be called again after consent.
        if (World.Services.TryGet<SaveSystem>() is not { GDPR: true } || IsInitialized || Sdk is not { } sdk)
        {
            return;
        }

        World.Services.TryGet<SocialSdkManager>()?.SetDataProcessingOptions([]);
        UNIT_ID_REWARDED = ID_Android_Rewarded;
        UNIT_ID_INTERSTITIAL = ID_Android_Interstitial;
        GiveReward = TurnOnSound = IntertitialShows = false;
        // Subscribed before Initialize, and after the unit ids are set, so that a provider that
        // answers immediately is still heard and has ids to load with.
        sdk.Initialized += OnSdkInitialized;
        sdk.Initialize(SDK_KEY);
        // Means that the provider was started, not that it has finished; whether an advert is
        // available is asked separately through IsReady.
        IsInitialized = true;
    }

    private void OnSdkInitialized()
    {
        var sdk = Sdk!;
        sdk.SetPrivacy(hasUserConsent: true, isAgeRestrictedUser: false, doNotSell: false);
        // The handlers are attached before the first loads so that no result of those loads is
        // missed.
        sdk.Loaded += OnLoaded;
        sdk.LoadFailed += OnLoadFailed;
        sdk.DisplayFailed += OnDisplayFailed;
        sdk.Hidden += OnHidden;
        sdk.RewardReceived += OnReward;
        sdk.RevenuePaid += OnRevenuePaid;
        Load(AdKind.Interstitial);
        Load(AdKind.Rewarded);
    }

    private void Load(AdKind kind)
    {
        // A delayed retry may come due after this manager was destroyed; it must not load then.
        if (!IsDestroyed)
        {
            Sdk?.Load(kind, UnitOf(kind));
        }
    }

    private string UnitOf(AdKind kind) => kind == AdKind.Rewarded ? UNIT_ID_REWARDED : UNIT_ID_INTERSTITIAL;

    private void OnLoaded(AdKind kind)
    {
        if (kind == AdKind.Rewarded)
        {
            rewardedRetryAttempt = 0;
        }
        else
        {
            interstitialRetryAttempt = 0;
        }
    }

    private void OnLoadFailed(AdKind kind)
    {
        // Counts failures in a row for each kind, and OnLoaded sets the count back to 0. The first
        // failure passes 1 to the pacing, the second 2, and so on.
        var attempt = kind == AdKind.Rewarded ? ++rewardedRetryAttempt : ++interstitialRetryAttempt;
        Invoke(() => Load(kind), (float)AdvertPacing.RetryDelaySeconds(attempt));
    }

    private void OnDisplayFailed(AdKind kind)
    {
        // An advert that could not be shown still frees the table and, if rewarded, still leads to
        // EndedCallBack, but without a reward.
        AdvertGone(kind);
        Load(kind);
    }

    private void AdvertGone(AdKind kind)
    {
        _advertHold.Release();
        if (kind == AdKind.Rewarded)
        {
            _rewardedEnded = true;
        }
    }

    /// <summary>
    /// Frees the table, leaves the sound and the interstitial callback to Update, and loads the
    /// next advert of the same kind at once.
    /// </summary>
    private void OnHidden(AdKind kind)
    {
        AdvertGone(kind);
        TurnOnSound = true;
        if (kind == AdKind.Interstitial)
        {
            IntertitialShows = true;
            Log.Line("Interstitial closed");
        }
        else
        {
            Log.Line("Video closed");
        }

        Load(kind);
    }

    private void OnReward(AdReward reward)
    {
        Attribution?.TrackAdWatched(1);
        GiveReward = true;
        Log.Line("Reward: " + reward.Label + " " + GameObject.Name);
    }

    private void OnRevenuePaid(AdKind kind, double revenue) =>
        Attribution?.TrackAdRevenue(new AdRevenueInfo(revenue, AttributionManager.MediationSource, UnitOf(kind), kind.ToString()));

    /// <summary>
    /// The reward is handled before the end, so when both are pending in one pass the player is
    /// paid before the ending code runs. Each flag is cleared and each callback taken out of its
    /// field before the call, so it runs once, and a callback may store a new one without having it
    /// wiped afterwards.
    /// </summary>
    protected override void Update()
    {
        if (!IsInitialized)
        {
            return;
        }

        if (GiveReward)
        {
            GiveReward = false;
            var reward = CallBack;
            CallBack = null;
            reward?.Invoke();
        }

        if (_rewardedEnded)
        {
            _rewardedEnded = false;
            var ended = EndedCallBack;
            EndedCallBack = null;
            ended?.Invoke();
        }

        if (TurnOnSound)
        {
            TurnOnSound = false;
            if (World.Sound() is { } sound)
            {
                sound.Music(sound.musicLoop);
            }
        }

        if (IntertitialShows)
        {
            IntertitialShows = false;
            var closed = IntertitialCallback;
            IntertitialCallback = null;
            closed?.Invoke();
        }
    }

    public bool IsRewardedReady() => IsInitialized && Sdk?.IsReady(AdKind.Rewarded, UNIT_ID_REWARDED) == true;

    /// <summary>
    /// The one way to show a rewarded advert. False (and nothing else) when none is loaded; otherwise
    /// <paramref name="onReward"/> runs once, on the main thread, only if the advert is watched to the end;
    /// <paramref name="onEnded"/> runs once when it has gone, however it ended.
    /// </summary>
    public bool ShowRewardedVideo(Action onReward, Action? onEnded = null)
    {
        if (!IsRewardedReady())
        {
            return false;
        }

        // Flags and callbacks are set up before Show, since the provider's events may follow at
        // once and rely on them. The hold is also taken first, so that AdvertGone has something to
        // release.
        SilenceMusic();
        GiveReward = false;
        _rewardedEnded = false;
        CallBack = onReward;
        EndedCallBack = onEnded;
        _advertHold.Take(this);
        Pacing?.SetNewTimeForAds(false);
        Sdk!.Show(AdKind.Rewarded, UNIT_ID_REWARDED);
        return true;
    }

    /// <summary>
    /// A provider that is missing or has nothing loaded counts as not ready. The rest is up to
    /// AdvertPacing, which weighs the saved AdsIn time, the current time and the VIP points.
    /// </summary>
    public bool InterstitialCanBeShown() =>
        !InterstitialsOff && IsInitialized && World.Services.TryGet<SaveSystem>() is { } save &&
        AdvertPacing.InterstitialAllowed(Sdk?.IsReady(AdKind.Interstitial, UNIT_ID_INTERSTITIAL) == true, save.AdsIn, GameClock.NowFor(World), save.VipPoints);

    /// <summary>Shows an interstitial when the pacing allows; <paramref name="onClosed"/> runs once after it closed.</summary>
    public void ShowInterstitial(Action? onClosed = null)
    {
        // Counted before the check, so refused requests are included. A refusal returns without
        // storing or running onClosed, so callers must not rely on it to continue.
        InterstitialRequests++;
        if (!InterstitialCanBeShown())
        {
            return;
        }

        SilenceMusic();
        IntertitialShows = false;
        IntertitialCallback = onClosed;
        _advertHold.Take(this);
        Sdk!.Show(AdKind.Interstitial, UNIT_ID_INTERSTITIAL);
        Pacing?.SetNewTimeForAds(true);
    }

    /// <summary>
    /// Update starts the music loop again once OnHidden has set TurnOnSound.
    /// </summary>
    private void SilenceMusic()
    {
        if (World.Sound()?.BackgroundMusic is { } music)
        {
            music.Volume = 0;
            music.Stop();
        }
    }

    protected override void OnDestroy()
    {
        // Uses the field, not the property, so that destruction triggers no new service lookup. If
        // the provider never reported back, the later handlers were not attached, and removing
        // them does nothing.
        if (_sdk != null && IsInitialized)
        {
            _sdk.Initialized -= OnSdkInitialized;
            _sdk.Loaded -= OnLoaded;
            _sdk.LoadFailed -= OnLoadFailed;
            _sdk.DisplayFailed -= OnDisplayFailed;
            _sdk.Hidden -= OnHidden;
            _sdk.RewardReceived -= OnReward;
            _sdk.RevenuePaid -= OnRevenuePaid;
        }

        base.OnDestroy();
    }
}
