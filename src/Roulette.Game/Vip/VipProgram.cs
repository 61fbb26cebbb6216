/*
 * Turns the saved VIP points into what the VIP screen and the lobby button show.
 * CheckIfVipAvailable works out a state per level, hands it to the cards and then sizes both bars;
 * it is passed to Loc.Bind at the start and runs again each time the screen opens. FixedUpdate
 * keeps the countdown current and shows it only from the second threshold on. VipProgramBuilder
 * supplies the widgets, and those left null are skipped.
 */
using System.Globalization;
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Ui;

namespace Roulette.Game.Vip;

/// <summary>
/// The lobby's VIP screen: the six level cards, the progress bar towards the next level and the days left in the
/// 30-day period; the lobby's VIP button shows the same bar in small.
/// </summary>
public sealed class VipProgram : Component
{
    public const float MenuBarWidth = 514f;
    public const float VipClubBarWidth = 736f;
    public const float BarHeight = 44f;
    /// <summary>The days left of the VIP period show from the Silver level on.</summary>
    public static readonly int TimerFromPoints = VipTiers.Thresholds[1];

    public GameObject? VipContainer;
    public GameObject? NameWindowVip;
    public GameObject? BackButton;
    public Image? VipBackground;
    public GameObject? Profile;

    /// <summary>The screen's slide in and out.</summary>
    public SlidingPanel? Panel;
    public Image? ProgressBarInVipClub;
    public Image? ProgressBarInMenu;
    public Label? VipLevelTextClub;
    public Label? VipLevelTextMenu;
    public Label? InBarTextClub;
    public Label? InBarTextClubOnVipBtn;
    public Label? VipDaysLeftText;
    public GameObject? DaysLeftTimer;
    /// <summary>
    /// Runs parallel to ListOfVipCards: card i shows level i, so both lists must keep the same
    /// order.
    /// </summary>
    public List<VipScriptable> ListOfVipCardsScriptable = [.. VipLevels.All];
    public List<VipCard> ListOfVipCards = [];
    /// <summary>
    /// Set once an ended period has been reported to the clock, so the repeated calls from
    /// FixedUpdate do not report it again; a period with time left clears it.
    /// </summary>
    public bool AlreadyCalled;

    public bool Open;

    private int Points => World.Services.TryGet<SaveSystem>()?.VipPoints ?? 0;

    protected override void Start() => Loc.Bind(this, CheckIfVipAvailable);

    protected override void FixedUpdate()
    {
        // Runs even while the timer is hidden, so the end of a period is noticed below the Silver
        // level too.
        SetDaysLeftText();
        var shown = Points >= TimerFromPoints;
        if (DaysLeftTimer != null && DaysLeftTimer.ActiveSelf != shown)
        {
            DaysLeftTimer.SetActive(shown);
        }
    }

    public void CheckIfVipAvailable()
    {
        var states = VipRules.CardStates(ListOfVipCardsScriptable, Points);
        for (var i = 0; i < ListOfVipCards.Count && i < states.Length; i++)
        {
            // States go to the cards before SetProgressBar runs, because that method reads them
            // back from the cards.
            ListOfVipCards[i].State = states[i];
            ListOfVipCards[i].SetVipCard();
        }

        SetProgressBar(MenuBarWidth, VipClubBarWidth);
        SetDaysLeftText();
    }

    public void SetProgressBar(float menuBarWidth, float vipClubBarWidth)
    {
        // With a card for each level the cards' states are used; otherwise, as before the cards
        // are built, they are worked out from the points.
        var states = ListOfVipCards.Count == ListOfVipCardsScriptable.Count
            ? ListOfVipCards.Select(c => c.State).ToArray()
            : VipRules.CardStates(ListOfVipCardsScriptable, Points);
        var (current, target, p, need) = VipRules.Progress(ListOfVipCardsScriptable, states, Points);
        // Both bars show the same share: 250 points of a needed 1,000 give 128.5 of 514 here and
        // 184 of 736 on the VIP screen.
        ProgressBarInMenu?.Rect.SizeTo(new Vector2(VipRules.BarWidth(menuBarWidth, p, need), BarHeight), ScreenSlide.Seconds);
        ProgressBarInVipClub?.Rect.SizeTo(new Vector2(VipRules.BarWidth(vipClubBarWidth, p, need), BarHeight), ScreenSlide.Seconds);
        var inBar = Format.N0((long)p, this) + "/" + Format.N0(need, this);
        if (InBarTextClub != null)
        {
            InBarTextClub.Text = inBar;
        }

        if (InBarTextClubOnVipBtn != null)
        {
            InBarTextClubOnVipBtn.Text = inBar;
        }

        if (VipLevelTextClub != null)
        {
            VipLevelTextClub.Text = Loc.Format(this, "VipC.LevelTitle", Loc.T(this, current.Name) + current.tmpBadget);
        }

        if (VipLevelTextMenu != null)
        {
            VipLevelTextMenu.Text = "VIP " + current.tmpBadget + " " + Loc.T(this, current.Name);
        }
    }

    public void SetDaysLeftText()
    {
        if (VipDaysLeftText == null)
        {
            return;
        }

        var clock = World.Services.TryGet<IGameClock>();
        // The pattern also catches a missing clock. No countdown is shown then, only the clock's
        // error text or, without one, the general server message.
        if (clock is not { SystemTimeEqualsServeTime: true })
        {
            VipDaysLeftText.Text = clock?.ErrorType ?? Loc.T(this, "ErrorType.Server");
            return;
        }

        // Without a save the ticks are 0, a date long past, so the period counts as over.
        var end = new DateTime(World.Services.TryGet<SaveSystem>()?.resetVipDateTicks ?? 0, DateTimeKind.Utc);
        World.Time.WakeForCountdown(end - GameClock.NowFor(World));
        if (VipRules.DaysLeftText(end - GameClock.NowFor(World), k => Loc.T(this, k)) is { } text)
        {
            VipDaysLeftText.Text = text;
            AlreadyCalled = false;
        }
        else if (!AlreadyCalled)
        {
            AlreadyCalled = true;
            clock.CheckIfVipDateValid();
        }
    }

    public void OpenVipButton()
    {
        if (Open)
        {
            return;
        }

        Open = true;
        World.Sound()?.Click();
        World.Services.TryGet<Analytics>()?.ScreenTransition("VipProgram");
        // Refreshed before the panel slides in, so it opens with the present points.
        CheckIfVipAvailable();
        Panel?.Show();
    }

    public void BackBtnVipProgram()
    {
        if (!Open)
        {
            return;
        }

        Open = false;
        World.Sound()?.Click();
        Panel?.Hide();
    }
}
