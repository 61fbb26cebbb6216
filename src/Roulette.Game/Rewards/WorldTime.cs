using System.Collections;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Ui;
using Roulette.Game.Vip;

namespace Roulette.Game.Rewards;

/// <summary>
/// The validated clock: timed rewards, the VIP period and tournaments wait until the phone's clock agrees with the
/// time service; from a valid check on, time is counted on the monotonic clock, never read off the phone's clock.
/// Also writes the four saved reward instants and runs the VIP period.
/// </summary>
public sealed class WorldTime : PersistentManager<WorldTime>, IGameClock
{
    public bool SystemTimeEqualsServeTime;

    /// <summary>The text key behind <see cref="ErrorType"/>; kept as a key so a language change shows at once.</summary>
    public string ErrorTypeKey = "ErrorType.Server";

    public IReadOnlyList<VipScriptable> ListOfVipScriptable = VipLevels.All;

    /// <summary>How long one check may wait for the service.</summary>
    public TimeSpan RequestTimeout = TimeSpan.FromSeconds(4);

    /// <summary>The request of the check under way, if any (tests and benchmarks wait on it).</summary>
    public Task? PendingRequest { get; private set; }

    public int ChecksCompleted { get; private set; }

    public bool Checking => _checksRunning > 0;

    private int _checksRunning;
    private bool _endingPeriod;

    /// <summary>What timers show in place of their countdown while the clock is not valid.</summary>
    public string ErrorType => Loc.T(this, ErrorTypeKey);

    /// <summary>How old a valid check may be when a timed reward is paid; an older one is made again first.</summary>
    public static readonly TimeSpan FreshFor = TimeSpan.FromMinutes(5);

    private DateTime _checkedAt;
    private TimeSpan _checkedElapsed;
    private bool _anchored;
    private ClockVerdict _lastVerdict = ClockVerdict.Connection;
    private TimeSpan _offsetAtCheck;

    /// <summary>
    /// Now on the validated clock: the time of the last valid check plus the time passed since on the monotonic
    /// clock, so setting the computer's clock afterwards moves no timer. Before any valid check, the computer's clock.
    /// </summary>
    public DateTime UtcNow => _anchored ? _checkedAt + SinceLastCheck : World.Time.UtcNow;

    /// <summary>Monotonic time since the last valid check.</summary>
    public TimeSpan SinceLastCheck => World.Clock.Elapsed - _checkedElapsed;

    /// <summary>The clock is valid but was last checked too long ago to pay a timed reward on it.</summary>
    public bool CheckIsStale => SystemTimeEqualsServeTime && _anchored && SinceLastCheck > FreshFor;

    private DateTime Now => UtcNow;

    bool IGameClock.SystemTimeEqualsServeTime => SystemTimeEqualsServeTime;

    protected override void AwakeManager() => World.Services.Set<IGameClock>(this);

    protected override void OnDestroy()
    {
        World.Services.Remove<IGameClock>(this);
        base.OnDestroy();
    }

    protected override void Start() => StartCheck();

    public Routine StartCheck() => StartCoroutine(CheckIfSystemDateAndServerDateEquals());

    /// <summary>Finishes once the clock has been checked within <see cref="FreshFor"/>, checking again if it was not.</summary>
    public IEnumerator FreshCheck()
    {
        if (Checking)
        {
            yield return new WaitUntil(() => !Checking);
        }
        else if (CheckIsStale)
        {
            var check = StartCheck();
            yield return new WaitUntil(() => check.IsDone);
        }
    }

    /// <summary>
    /// Before a timed reward is paid on a check older than <see cref="FreshFor"/>: checks again and then calls
    /// <paramref name="retry"/> (the routine is returned); null when the check is recent and the caller goes on.
    /// </summary>
    public static Routine? RecheckFirst(Component owner, Action retry)
    {
        if (owner.World.Services.TryGet<WorldTime>() is not { CheckIsStale: true } clock)
        {
            return null;
        }

        return owner.StartCoroutine(AfterFreshCheck(clock, retry));
    }

    private static IEnumerator AfterFreshCheck(WorldTime clock, Action retry)
    {
        yield return clock.FreshCheck();
        retry();
    }

    protected override void Update()
    {
        if (!_anchored || Checking)
        {
            return;
        }

        // The computer's clock moved since the last answer (set by hand, or a sleep the monotonic clock did not
        // count): ask the service again, once per move, whether it was valid then or found off.
        var moved = Math.Abs((ComputerOffset - _offsetAtCheck).TotalSeconds) >= ClockCheck.ToleranceSeconds;
        if (moved && (SystemTimeEqualsServeTime || _lastVerdict == ClockVerdict.Time))
        {
            Log.Line("the computer's clock moved away from the checked time; checking again");
            StartCheck();
        }
    }

    private TimeSpan ComputerOffset => World.Time.UtcNow - UtcNow;

    /// <summary>One clock check; the flag is cleared at once, before the request goes out.</summary>
    public IEnumerator CheckIfSystemDateAndServerDateEquals()
    {
        SystemTimeEqualsServeTime = false;
        ErrorTypeKey = ClockCheck.ErrorKey(ClockVerdict.Server);
        _checksRunning++;
        var verdict = ClockVerdict.Connection;
        var link = World.Services.TryGet<TimeServiceLink>();
        var web = World.Services.TryGet<IWebRequest>();
        if (link != null && web != null)
        {
            var address = link.Address;
            PendingRequest = address;
            yield return new WaitUntil(() => address.IsCompleted);
            if (address.IsCompletedSuccessfully && address.Result is { } url)
            {
                var timeout = RequestTimeout;
                var request = web.Get(url, timeout);
                PendingRequest = request;
                yield return new WaitUntil(() => request.IsCompleted);
                verdict = request.IsCompletedSuccessfully ? ClockCheck.Judge(request.Result, World.Time.UtcNow) : ClockVerdict.Connection;
            }
        }

        PendingRequest = null;
        Apply(verdict);
    }

    private void Apply(ClockVerdict verdict)
    {
        _checksRunning--;
        ChecksCompleted++;
        _lastVerdict = verdict;
        SystemTimeEqualsServeTime = verdict == ClockVerdict.Valid;
        if (SystemTimeEqualsServeTime)
        {
            // The computer's reading, which the service has just confirmed to within the tolerance (its answer has
            // whole seconds only); from here on the time is counted on the monotonic clock.
            _checkedAt = World.Time.UtcNow;
            _checkedElapsed = World.Clock.Elapsed;
            _anchored = true;
            _offsetAtCheck = TimeSpan.Zero;
            if (Save is { resetVipDateTicks: 0 })
            {
                GetVipResetDate();
            }

            CheckIfVipDateValid();
        }
        else
        {
            ErrorTypeKey = ClockCheck.ErrorKey(verdict);
            _offsetAtCheck = ComputerOffset;
        }

        UpdateTextInVipProgram();
        Log.Line("server time valid: " + SystemTimeEqualsServeTime);
    }

    private SaveSystem? Save => World.Services.TryGet<SaveSystem>();

    /// <summary>Starts a new 30-day VIP period from now; only on a valid clock.</summary>
    public void GetVipResetDate()
    {
        if (!SystemTimeEqualsServeTime || Save is not { } save)
        {
            return;
        }

        save.resetVipDateTicks = RewardInstants.VipPeriodEnd(Now).Ticks;
        save.Save();
        Log.Line("Nastaveny novy reste vip date");
        SceneManagerObject()?.GetComponent<Profile>()?.SetAvatarImage();
    }

    /// <summary>Ends the VIP period once its end has passed, and starts the next one from now.</summary>
    public void CheckIfVipDateValid()
    {
        if (!SystemTimeEqualsServeTime || Save is not { resetVipDateTicks: not 0 } save)
        {
            return;
        }

        if (_endingPeriod || (new DateTime(save.resetVipDateTicks, DateTimeKind.Utc) - Now).TotalHours > 0)
        {
            return;
        }

        if (CheckIsStale)
        {
            // Ended on an old check: the fresh one ends it, when the service still agrees.
            StartCheck();
            return;
        }

        // The VIP screen redrawn by ResetVip still sees the old end and asks again; one period ends once.
        _endingPeriod = true;
        ResetVip();
        GetVipResetDate();
        _endingPeriod = false;

        Log.Line("doba uplynula resetujem vip datum");
    }

    /// <summary>Takes the entry threshold of the level held off the VIP points (saved by the new period that follows).</summary>
    public void ResetVip()
    {
        if (Save is not { } save)
        {
            return;
        }

        save.VipPoints = RewardInstants.PointsAfterPeriod(save.VipPoints, ListOfVipScriptable);
        if (World.ActiveScene == SceneNames.Menu)
        {
            World.FindWithTag(Tags.MenuManager)?.GetComponent<VipProgram>()?.CheckIfVipAvailable();
        }

        if (World.ActiveScene != SceneNames.LoadingScreen)
        {
            SceneManagerObject()?.GetComponent<Profile>()?.SetVipPoints();
        }
    }

    public void SetNewClaimDate(bool firstProperty)
    {
        if (!SystemTimeEqualsServeTime || Save is not { } save)
        {
            return;
        }

        save.PropertyClaimTicks = RewardInstants.NextClaim(Now, firstProperty).Ticks;
        save.Save();
        Log.Line("Nastaveny novy claim reward date");
    }

    /// <param name="saveNow">False when the caller saves the instant together with the reward it paid.</param>
    public void SetFreeChipsTimer(int adsCount, bool saveNow = true)
    {
        if (Save is not { } save)
        {
            return;
        }

        save.FreeChipsTicks = RewardInstants.NextFreeChips(Now, adsCount).Ticks;
        if (saveNow)
        {
            save.Save();
        }

        Log.Line("Nastaveny novy free chips date");
    }

    /// <param name="saveNow">False when the caller saves the instant together with the reward it paid.</param>
    public void SetFreeChipsAdPromoteTimer(int adsCount, bool saveNow = true)
    {
        if (Save is not { } save)
        {
            return;
        }

        save.FreeChipsAdPromoteTicks = RewardInstants.NextFreeChipsAdPromote(Now, adsCount).Ticks;
        if (saveNow)
        {
            save.Save();
        }

        Log.Line("Nastaveny novy free chips ad promote date");
    }

    /// <summary>Time left until a saved instant, or null while the clock is not valid (show <see cref="ErrorType"/>).</summary>
    public TimeSpan? Remaining(long instantTicks) =>
        SystemTimeEqualsServeTime ? new DateTime(instantTicks, DateTimeKind.Utc) - Now : null;

    public void UpdateTextInVipProgram()
    {
        if (World.ActiveScene == SceneNames.Menu)
        {
            World.FindWithTag(Tags.MenuManager)?.GetComponent<VipProgram>()?.SetDaysLeftText();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            if (World.Services.TryGet<SaveSystem>() is { } save)
            {
                World.Services.TryGet<Analytics>()?.CurrentBalance(save.ChipsInGame, save.VipPoints);
            }

            World.Services.TryGet<NotificationManager>()?.CreateNotifications();
            return;
        }

        StartCheck();
        CheckIfVipDateValid();
        World.Services.TryGet<NotificationManager>()?.RemoveAllNotifications();
    }

    private GameObject? SceneManagerObject() => World.ActiveScene switch
    {
        SceneNames.Menu => World.FindWithTag(Tags.MenuManager),
        SceneNames.GamePlay => World.FindWithTag(Tags.GamePlayManager),
        _ => null,
    };
}
