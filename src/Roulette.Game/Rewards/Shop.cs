using System.Globalization;
using Roulette.Engine;

namespace Roulette.Game;

/// <summary>
/// The shop, in the lobby and as an overlay at the table: free chips for a rewarded advert (three a day) and the
/// piggy bank, which collects the chips lost at solo tables and pays a VIP share of them back when broken.
/// </summary>
public sealed partial class Shop : Component
{
    public const float SlideSeconds = 0.4f;
    public const float HiddenY = 500f;
    public const float ShownY = -40f;
    public const float HiddenX = 2500f;
    public const string FreeChipsPulseId = "FreeChipsAnim";
    public const int FlightChips = 10;

    public GameObject? NameWindowShop;
    public GameObject? BackButton;
    public GameObject? ShopContainer;
    public Image? ShopBackground;
    public GameObject? Profile;
    public Label? PiggyCashbackText;
    public Button? PiggyBuyBtn;
    public Label? PiggyBuyBtnText;
    public Label? PiggyCollectedCashbackText;
    public Button? FreeChipsButton;
    public Label? FreeChipsBtnText;
    public GameObject? Canvas;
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

    private readonly InFrontWhileOpen _profileFront = new();
    private IDisposable? _settled;
    private bool _freeChipsOffered;

    private static SaveSystem? Save => SaveSystem.Instance;
    private static int VipPoints => Save?.VipPoints ?? 0;
    private bool AtTable => World.ActiveScene != SceneNames.Menu;

    public bool IsPiggyFull => Save is { } save && PiggyRules.IsFull(save.Piggy, save.VipPoints);

    /// <summary>True while the free-chips advert is offered (the clock is valid and the wait is over).</summary>
    public bool FreeChipsOffered => _freeChipsOffered;

    protected override void Awake()
    {
        Park(BackButton);
        Park(NameWindowShop);
    }

    protected override void Start()
    {
        _settled = RoundFeed.Of(World).Subscribe(RoundOrder.PiggyLabel, "piggy label", _ => SetPiggyText());
        Loc.Bind(this, () =>
        {
            SetPiggyText();
            PiggyInShop();
        });
    }

    protected override void OnDestroy() => _settled?.Dispose();

    protected override void FixedUpdate() => FreeChipsShop();

    /// <summary>Adds a spin's lost chips (solo tables only; the caller checks); true when the piggy is full after it.</summary>
    public bool AddToPiggy(long lost)
    {
        if (Save is not { } save || lost <= 0)
        {
            return false;
        }

        save.Piggy = PiggyRules.AfterLoss(save.Piggy, lost, save.VipPoints);
        return PiggyRules.IsFull(save.Piggy, save.VipPoints);
    }

    public void OpenShopButton()
    {
        if (Open || (AtTable && GetComponent<StrategyGamePlay>() is { SpinButtonStrategyClickable: false }))
        {
            return;
        }

        Open = true;
        SoundManager.Instance?.Click();
        Analytics.Instance?.ScreenTransition(Analytics.Screen.Shop);
        if (AtTable)
        {
            GetComponent<ChipsScrollRect>()?.ChipSelectUnselect(false);
        }

        StopSlides();
        ShopContainer?.Parent?.SetAsLastSibling();
        _profileFront.Bring(Profile, ShopContainer?.Parent);
        PiggyInShop();
        FreeChipsShop();
        if (ShopBackground == null)
        {
            ShowPanel();
            return;
        }

        ShopBackground.GameObject.SetActive(true);
        ShopBackground.Fade(1f, SlideSeconds).Then(ShowPanel);
    }

    public void BackBtnShop()
    {
        if (!Open)
        {
            return;
        }

        Open = false;
        SoundManager.Instance?.Click();
        if (AtTable)
        {
            GetComponent<ChipsScrollRect>()?.ChipSelectUnselect(true);
        }

        StopSlides();
        BackButton?.Rect.MoveAnchoredY(HiddenY, SlideSeconds, Ease.InBack);
        NameWindowShop?.Rect.MoveAnchoredY(HiddenY, SlideSeconds, Ease.InBack);
        if (ShopContainer == null)
        {
            AfterPanelHidden();
            return;
        }

        ShopContainer.Rect.MoveAnchoredX(HiddenX, SlideSeconds, Ease.InBack).Then(AfterPanelHidden);
    }

    /// <summary>The free-chips button, every physics step: the error text, the wait, or the offer.</summary>
    public void FreeChipsShop()
    {
        if (FreeChipsBtnText == null || Save is not { } save)
        {
            return;
        }

        var clock = WorldTime.Instance;
        if (clock?.Remaining(save.FreeChipsTicks) is not { } left)
        {
            FreeChipsBtnText.Text = clock?.ErrorType ?? Loc.T(this, "ErrorType.Server");
            WithdrawFreeChips();
            return;
        }

        if (left > TimeSpan.Zero)
        {
            FreeChipsBtnText.Text = ShopTexts.Countdown(left, Loc.T(this, "Menu.VideoAd"));
            WithdrawFreeChips();
            return;
        }

        FreeChipsBtnText.Text = ShopTexts.Offer(Loc.T(this, "MilC.Collect2"), Loc.T(this, "Menu.VideoAd"));
        if (!_freeChipsOffered)
        {
            _freeChipsOffered = true;
            Pulse(FreeChipsButton?.GameObject, FreeChipsPulseId, on: true);
        }
    }

    /// <summary>The free-chips button's one handler: the advert when it is offered, else why not.</summary>
    public void FreeChipsButtonClick()
    {
        FreeChipsShop();
        if (_freeChipsOffered)
        {
            FreeChipsListener(FreeChipsCycle.ShopAmount);
            return;
        }

        SoundManager.Instance?.Click();
        Say(WorldTime.Instance is { SystemTimeEqualsServeTime: true } ? Loc.T(this, "Shop.ComeBackLater") : WorldTime.Instance?.ErrorType ?? Loc.T(this, "ErrorType.Server"));
    }

    /// <summary>Asks for a rewarded advert; watched to the end, it pays <paramref name="HowMuch"/> chips once.</summary>
    public void FreeChipsListener(long HowMuch)
    {
        SoundManager.Instance?.Click();
        if (AdsManager.Instance?.ShowRewardedVideo(() => PayFreeChips(HowMuch)) != true)
        {
            Say(Loc.T(this, "Shop.NoAdvert"));
        }
    }

    private void PayFreeChips(long howMuch)
    {
        if (Save is not { } save)
        {
            return;
        }

        Analytics.Instance?.Ads("Rewarded", Analytics.AdsPlacement.ShopFreeChips);
        Analytics.Instance?.VirtalCurrencyPayment(Analytics.PurchaseID.ShopFreeChips, Analytics.PurchaseType.Chips, ToInt(howMuch), Analytics.Currency.Ads, 1);
        var (timerCount, kept) = FreeChipsCycle.ShopAdvertWatched(save.FreeChipsCounter);
        RewardPayment.Credit(save, howMuch, () =>
        {
            save.FreeChipsCounter = kept;
            if (WorldTime.Instance is { } clock)
            {
                clock.SetFreeChipsTimer(timerCount, saveNow: false);
            }
            else
            {
                save.FreeChipsTicks = RewardInstants.NextFreeChips(World.Time.UtcNow, timerCount).Ticks;
            }
        });
        Log.Line($"free chips paid: {howMuch}");
        WithdrawFreeChips();
        if (!IsDestroyed)
        {
            ClaimFlight.AnimateClaim(Canvas, FlightChips, ChipsToAnimate, FreeChipsButton?.GameObject, WhereAnimate);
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

    private void ShowPanel()
    {
        ShopContainer?.Rect.MoveAnchoredX(0, SlideSeconds, Ease.OutBack);
        if (ShopBackground != null)
        {
            ShopBackground.RaycastTarget = true;
        }

        BackButton?.Rect.MoveAnchoredY(ShownY, SlideSeconds, Ease.OutBack);
        NameWindowShop?.Rect.MoveAnchoredY(ShownY, SlideSeconds, Ease.OutBack);
    }

    private void AfterPanelHidden()
    {
        if (ShopBackground == null)
        {
            _profileFront.Restore();
            return;
        }

        ShopBackground.RaycastTarget = false;
        ShopBackground.Fade(0f, SlideSeconds).Then(_profileFront.Restore);
    }

    private void StopSlides()
    {
        foreach (var go in new[] { ShopBackground?.GameObject, ShopContainer, BackButton, NameWindowShop })
        {
            if (go != null)
            {
                World.Tweens.KillTarget(go);
            }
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

    private static void Park(GameObject? go)
    {
        if (go != null)
        {
            go.Rect.AnchoredY = HiddenY;
        }
    }
}

/// <summary>The shop's and the promotion's button texts.</summary>
public static class ShopTexts
{
    public static string Countdown(TimeSpan left, string videoAd) =>
        string.Format(CultureInfo.InvariantCulture, "<sprite=\"ads\" name=\"ads\">{0:D2}:{1:D2}:{2:D2}\n<size=10>{3}",
            (int)left.TotalHours, left.Minutes, left.Seconds, videoAd);

    public static string Offer(string collect, string videoAd) =>
        string.Format(CultureInfo.InvariantCulture, "<sprite=\"ads\" name=\"ads\">{0}\n<size=10>{1}", collect, videoAd);
}
