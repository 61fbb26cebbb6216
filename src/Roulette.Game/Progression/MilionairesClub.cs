using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Progression;

/// <summary>
/// The Millionaires Club: the panel with the fourteen property cards, the "my income" and "richest" tabs, and the
/// daily income collected once a day on the validated clock (or at 1.2 times after a rewarded advert).
/// </summary>
public sealed partial class MilionairesClub : Component
{
    public const float ArrowHideBelow = 0.08f;
    public const float ArrowHideAbove = 0.92f;

    public IReadOnlyList<MilionairesClubScriptable> ListOfProperties = ClubProperties.All;
    public List<Property> ListOfPropertiesCards = [];

    // Collect buttons and their labels.
    public Button? ClaimButton;
    public Button? ClaimButtonWithoutTaxes;
    public Label? CollectText;
    public Label? CollectWithoutTaxesText;
    public Label? ClaimBtnCollectWithoutTaxesText;
    public Label? RemainTimeClaimBtnText;
    public Label? RemainTimeMilClubBtnText;
    public GameObject? MilClubButton;

    // "My income" and "richest".
    public Label? OwnedPropertyText;
    public Label? BestEarningPropertyText;
    public Label? WorstEarningOwnedPropertyText;
    public Label? TotalIncomeText;
    public Label? FirstOneText;
    public Label? SecondOneText;
    public Label? ThirdOneText;
    public Label? MeText;

    // The panel.
    public ScrollRect? scrollRectOfProperties;
    public GameObject? LeftArrow;
    public GameObject? RightArrow;
    public GameObject? Container;
    public Image? Background;
    public GameObject? BackButton;
    public GameObject? NameWindow;
    public GameObject? Profile;

    /// <summary>The panel's slide in and out.</summary>
    public SlidingPanel? Panel;
    public GameObject? CanvasRoot;
    public PopUpNotEnoughBalance? PopUpGo;

    // Reward icons.
    public List<string> ChipsAndVipToAnimate = ["icon_chip", "icon_star"];
    public GameObject? FromWhereAnimateGo;
    public GameObject? FromWhereAnimateGoWithoutTaxes;
    public GameObject? WhereAnimate;

    public bool ReadyToClaim;
    public bool Open;

    // The richest list's place is a show, not a game draw.
    private readonly IRandomSource _places = new SeededRandom(5099);
    private float _lastScroll = -1;

    private SaveSystem? Save => World.Services.TryGet<SaveSystem>();

    public bool InLobby => World.ActiveScene == SceneNames.Menu;
    private Analytics? Analytics => World.Services.TryGet<Analytics>();

    protected override void Start()
    {
        ClaimButton?.AddListener(CollectButton);
        ClaimButtonWithoutTaxes?.AddListener(CollectWithoutTaxesButton);
        ShowWithoutTaxesOffer(Armed);
        StartTimerIfMissing();

        Loc.Bind(this, SetMilClub);
        // The claim buttons redraw only when their state changes; a new language is such a change.
        Loc.Bind(this, () =>
        {
            _shownState = null;
            SetText(ClaimBtnCollectWithoutTaxesText, ClubRules.WithoutTaxesButtonText(T));
        });
        ScrollRectOnValueChanged();
    }

    protected override void Update()
    {
        // The list has no change event: the arrows follow its position when it moved.
        if (scrollRectOfProperties is { } list && list.HorizontalNormalizedPosition != _lastScroll)
        {
            _lastScroll = list.HorizontalNormalizedPosition;
            ScrollRectOnValueChanged();
        }
    }

    public void OpenMilClubButton()
    {
        Open = true;
        if (InLobby)
        {
            World.Sound()?.Click();
        }

        Analytics?.ScreenTransition("MilionaireClub");
        Panel?.Show();
        SetMilClub();
        foreach (var card in ListOfPropertiesCards)
        {
            card.SetProperty();
        }

        if (!InLobby)
        {
            GetComponent<ChipsScrollRect>()?.ChipSelectUnselect(false);
        }
    }

    public void BackBtnMilClub()
    {
        if (!Open)
        {
            return;
        }

        World.Sound()?.Click();
        Panel?.Hide(AfterHidden);
    }

    /// <summary>Redraws the "my income" and "richest" tabs.</summary>
    public void SetMilClub()
    {
        if (Save is not { } save)
        {
            return;
        }

        var levels = save.ListOfProperties;
        SetText(OwnedPropertyText, Format.N0(ClubRules.OwnedCount(levels), this));
        SetText(BestEarningPropertyText, NameOf(ClubRules.BestEarner(ListOfProperties, levels)));
        SetText(WorstEarningOwnedPropertyText, NameOf(ClubRules.WorstEarner(ListOfProperties, levels)));
        var (chips, vip) = ClubRules.OwnedIncome(ListOfProperties, levels);
        SetText(TotalIncomeText, ClubRules.IncomeTotalText(chips, vip, Format.NumbersOf(World)));
        SetIncomeTexts(save);

        if (MeText != null)
        {
            MeText.RichTextEnabled = false;
            MeText.Text = RichestLine(_places.Range(50, 100), save.Name, save.ChipsInGame);
        }
    }

    /// <summary>The player's own line of the richest list.</summary>
    public static string RichestLine(int place, string name, long wallet) =>
        Format.Plain(place) + "." + name + " " + ClubRules.ChipCalculationMk(wallet);

    /// <summary>
    /// An owner without a timer (bought while the clock was not validated) gets one once the clock is: one property's
    /// income is due at once, more than one wait a day.
    /// </summary>
    public void StartTimerIfMissing()
    {
        if (Save is not { PropertyClaimTicks: 0 } save || !ClubClock.Validated(World))
        {
            return;
        }

        var owned = ClubRules.OwnedCount(save.ListOfProperties);
        if (owned > 0)
        {
            ClubClock.SetNewClaimDate(World, save, firstProperty: owned == 1);
            save.Save();
        }
    }

    /// <summary>Called by a purchase before the level changes: the first property's income is due at once.</summary>
    public void OnFirstPropertyBuy()
    {
        if (Save is { } save)
        {
            FirstPropertyTimer(World, save);
        }
    }

    /// <summary>With no property owned yet, the income of the one about to be acquired is due now (validated clock only).</summary>
    public static void FirstPropertyTimer(World world, SaveSystem save)
    {
        if (ClubRules.OwnedCount(save.ListOfProperties) == 0)
        {
            ClubClock.SetNewClaimDate(world, save, firstProperty: true);
        }
    }

    /// <summary>After a purchase or upgrade: the tabs, and the table's property mission (its counter was raised with the purchase).</summary>
    public void AfterPurchase()
    {
        SetMilClub();
        GetComponent<Missions>()?.PurchaseCounted();
    }

    public void ScrollRectBtn(bool left)
    {
        if (scrollRectOfProperties is not { } list || ListOfProperties.Count == 0)
        {
            return;
        }

        World.Sound()?.Click();
        var step = 1f / ListOfProperties.Count;
        var p = list.HorizontalNormalizedPosition;
        if (left && p > 0)
        {
            list.HorizontalNormalizedPosition = Math.Max(0, p - step);
        }
        else if (!left && p < 1)
        {
            list.HorizontalNormalizedPosition = Math.Min(1, p + step);
        }

        ScrollRectOnValueChanged();
    }

    /// <summary>Brings the first card (the Hot Dog Stand) into view, wherever the player left the list.</summary>
    public void ScrollToStart()
    {
        if (scrollRectOfProperties is { } list)
        {
            list.HorizontalNormalizedPosition = 0;
            ScrollRectOnValueChanged();
        }
    }

    public void ScrollRectOnValueChanged()
    {
        if (scrollRectOfProperties is not { } list)
        {
            return;
        }

        var p = list.HorizontalNormalizedPosition;
        LeftArrow?.SetActive(p >= ArrowHideBelow);
        RightArrow?.SetActive(p <= ArrowHideAbove);
    }

    private string NameOf(int index) => index < 0 ? "" : Loc.T(this, ListOfProperties[index].Name);

    private void AfterHidden()
    {
        if (!InLobby)
        {
            GetComponent<ChipsScrollRect>()?.ChipSelectUnselect(true);
        }

        Open = false;
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null && label.Text != text)
        {
            label.Text = text;
        }
    }
}
