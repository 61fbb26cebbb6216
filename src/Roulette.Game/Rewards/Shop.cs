using System.Globalization;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Core.Stores;
using Roulette.Game.Services;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Rewards;

/// <summary>
/// The shop, in the lobby and as an overlay at the table: free chips for a rewarded advert (three a day) and the
/// piggy bank, which collects the chips lost at solo tables and pays a VIP share of them back when broken.
/// </summary>
public sealed partial class Shop : Component, IShopDoor
{
    public const float SlideSeconds = ScreenSlide.Seconds;
    public const float HiddenY = ScreenSlide.HiddenY;
    public const float HiddenX = ScreenSlide.HiddenX;
    public const string FreeChipsPulseId = "FreeChipsAnim";
    public const int FlightChips = 10;

    public GameObject? NameWindowShop;
    public GameObject? BackButton;
    public GameObject? ShopContainer;
    public Image? ShopBackground;
    public GameObject? Profile;

    /// <summary>The panel's slide in and out.</summary>
    public SlidingPanel? Panel;
    public Label? PiggyCashbackText;
    public Button? PiggyBuyBtn;
    public Label? PiggyBuyBtnText;
    public Label? PiggyCollectedCashbackText;
    public Button? FreeChipsButton;
    public Label? FreeChipsBtnText;
    public GameObject? Canvas;

    /// <summary>Where the shop's questions are created (in front of the shop).</summary>
    public GameObject? DialogParent;
    public GameObject? WhereAnimate;
    public List<string> ChipsToAnimate = [.. ClaimFlight.DefaultTemplates];
    public Label? PiggyText;
    public PiggyHammerAnim? HammerAnimScript;
    public PiggyHammerAnim? HammerAnimScriptPiggyInShop;

    /// <summary>The piggy's fill bar in the shop (not a named part of the panel; drawn with it).</summary>
    public Image? PiggyFillBar;
    public Label? PiggyFillText;

    /// <summary>Where refusals are said.</summary>
    public PopUpNotEnoughBalance? Banner;

    /// <summary>The cash-back computed when the piggy panel was last drawn.</summary>
    public int CashBack;

    public bool Open;

    private bool _freeChipsOffered;

    private SaveSystem? Save => World.Services.TryGet<SaveSystem>();
    private int VipPoints => Save?.VipPoints ?? 0;
    private bool AtTable => World.ActiveScene != SceneNames.Menu;

    public bool IsPiggyFull => Save is { } save && PiggyRules.IsFull(save.Piggy, save.VipPoints);

    /// <summary>True while the free-chips advert is offered (the clock is valid and the wait is over).</summary>
    public bool FreeChipsOffered => _freeChipsOffered;

    private Routine? _clockRecheck;
    private WorldTime? Clock => World.Services.TryGet<WorldTime>();
    private Analytics? Analytics => World.Services.TryGet<Analytics>();

    protected override void Start()
    {
        // The piggy's label follows its store: a round, a break or a purchase, whoever changed it.
        if (Save is { } save)
        {
            _piggyStore = save.Shop;
            _piggyStore.Changed += OnPiggyStoreChanged;
        }

        Loc.Bind(this, () =>
        {
            SetPiggyText();
            PiggyInShop();
        });
    }

    protected override void OnDestroy()
    {
        if (_piggyStore != null)
        {
            _piggyStore.Changed -= OnPiggyStoreChanged;
        }

        _hold.Release();
    }

    // The open shop covers the table.
    private readonly GateHandle _hold = new(GateHolds.Shop, TableActions.Covered);

    private ShopStore? _piggyStore;
    private long? _shownPiggy;

    private void OnPiggyStoreChanged()
    {
        if (Save?.Piggy != _shownPiggy)
        {
            SetPiggyText();
        }
    }

    protected override void FixedUpdate() => FreeChipsShop();

    public void OpenShopButton()
    {
        if (Open || (AtTable && TableGate.Of(World).IsHeld(GateHolds.StrategySpin)))
        {
            return;
        }

        Open = true;
        _hold.Take(this);
        World.Sound()?.Click();
        Analytics?.ScreenTransition(Analytics.Screen.Shop);
        if (AtTable)
        {
            GetComponent<ChipsScrollRect>()?.ChipSelectUnselect(false);
        }

        PiggyInShop();
        FreeChipsShop();
        Panel?.Show();
    }

    public void BackBtnShop()
    {
        if (!Open)
        {
            return;
        }

        Open = false;
        _hold.Release();
        World.Sound()?.Click();
        if (AtTable)
        {
            GetComponent<ChipsScrollRect>()?.ChipSelectUnselect(true);
            // Chips taken in the shop by a table that has run out are offered for a buy-in at once.
            GetComponent<TotalBet>()?.SetChipsAtTable();
        }

        Panel?.Hide();
    }

    /// <summary>The free-chips button, every physics step: the error text, the wait, or the offer.</summary>
    public void FreeChipsShop()
    {
        if (FreeChipsBtnText == null || Save is not { } save)
        {
            return;
        }

        var (text, offered) = ShopTexts.TimedButton(this, save.FreeChipsTicks);
        FreeChipsBtnText.Text = text;
        if (!offered)
        {
            WithdrawFreeChips();
            return;
        }

        if (!_freeChipsOffered)
        {
            _freeChipsOffered = true;
            Pulse(FreeChipsButton?.GameObject, FreeChipsPulseId, on: true);
        }
    }

    /// <summary>The free-chips button's one handler: the advert when it is offered, else why not.</summary>
    public void FreeChipsButtonClick()
    {
        if (_clockRecheck is { IsDone: false })
        {
            return;
        }

        FreeChipsShop();
        if (_freeChipsOffered && (_clockRecheck = WorldTime.RecheckFirst(this, () => { _clockRecheck = null; FreeChipsButtonClick(); })) != null)
        {
            return;
        }

        if (_freeChipsOffered)
        {
            FreeChipsListener(FreeChipsCycle.ShopAmount);
            return;
        }

        World.Sound()?.Click();
        Say(ShopTexts.WhyNotOffered(this));
    }

    /// <summary>Asks for a rewarded advert; watched to the end, it pays <paramref name="HowMuch"/> chips once.</summary>
    public void FreeChipsListener(long HowMuch)
    {
        World.Sound()?.Click();
        if (World.Services.TryGet<AdsManager>()?.ShowRewardedVideo(() => PayFreeChips(HowMuch)) != true)
        {
            Say(Loc.T(this, "PopUp.AdNotReady"));
        }
    }

    private void PayFreeChips(long howMuch)
    {
        if (Save is not { } save)
        {
            return;
        }

        Analytics?.Ads("Rewarded", Analytics.AdsPlacement.ShopFreeChips);
        Analytics?.VirtalCurrencyPayment(Analytics.PurchaseID.ShopFreeChips, Analytics.PurchaseType.Chips, ToInt(howMuch), Analytics.Currency.Ads, 1);
        var (timerCount, kept) = FreeChipsCycle.ShopAdvertWatched(save.FreeChipsCounter);
        RewardPayment.Credit(save, howMuch, () =>
        {
            save.FreeChipsCounter = kept;
            Clock?.SetFreeChipsTimer(timerCount, saveNow: false);
        });
        Log.Line($"free chips paid: {howMuch}");
        if (!IsDestroyed)
        {
            WithdrawFreeChips();
            ClaimFlight.AnimateClaim(World, Canvas, FlightChips, ChipsToAnimate, FreeChipsButton?.GameObject, WhereAnimate);
            GetComponent<Profile>()?.SetProfileTextChipInGame();
            FreeChipsShop();
        }
    }

    private void WithdrawFreeChips()
    {
        if (_freeChipsOffered)
        {
            _freeChipsOffered = false;
            Pulse(FreeChipsButton?.GameObject, FreeChipsPulseId, on: false);
        }
    }

    private void Say(string text) => Banner?.OnSetActive(text);

    private static void Pulse(GameObject? button, string id, bool on)
    {
        if (button?.GetComponent<TransformScaleAnim>() is not { } pulse)
        {
            return;
        }

        if (on)
        {
            pulse.AnimationScaleInOut(id);
        }
        else
        {
            pulse.StopScaleAnimation(id);
        }
    }

    private static int ToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}

/// <summary>The shop's and the promotion's button texts.</summary>
public static class ShopTexts
{
    public static string Countdown(TimeSpan left, string videoAd) =>
        string.Format(CultureInfo.InvariantCulture, "<sprite=\"ads\" name=\"ads\">{0:D2}:{1:D2}:{2:D2}\n<size=10>{3}",
            (int)left.TotalHours, left.Minutes, left.Seconds, videoAd);

    public static string Offer(string collect, string videoAd) =>
        string.Format(CultureInfo.InvariantCulture, "<sprite=\"ads\" name=\"ads\">{0}\n<size=10>{1}", collect, videoAd);

    /// <summary>A timed advert button on the validated clock: the error, the wait, or the offer (true).</summary>
    public static (string Text, bool Offered) TimedButton(Component owner, long instantTicks)
    {
        if (Clock(owner)?.Remaining(instantTicks) is not { } left)
        {
            return (ClockError(owner), false);
        }

        owner.World.Time.WakeForCountdown(left);
        return left > TimeSpan.Zero
            ? (Countdown(left, Loc.T(owner, "Menu.VideoAd")), false)
            : (Offer(Loc.T(owner, "Shop.CollectFree"), Loc.T(owner, "Menu.VideoAd")), true);
    }

    public static string ClockError(Component owner) => Clock(owner)?.ErrorType ?? Loc.T(owner, "ErrorType.Server");

    /// <summary>What a tap on a timed button that offers nothing says.</summary>
    public static string WhyNotOffered(Component owner) =>
        Clock(owner) is { SystemTimeEqualsServeTime: true } ? Loc.T(owner, "Shop.ComeBackLater") : ClockError(owner);

    private static WorldTime? Clock(Component owner) => owner.World.Services.TryGet<WorldTime>();
}
