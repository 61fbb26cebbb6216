/*
 * Runs the club's daily income, from countdown to payout. On each physics step ClaimInTime
 * compares the saved claim instant with the game clock, writes the countdown or state to the
 * labels, and arms the collect buttons once the instant is reached. A tap on an armed button
 * starts a coroutine that checks the clock, after which PayOutRevenue tests again that the income
 * is due and pays it, directly or from an advert's reward callback. Credit then books chips,
 * points and the next instant together and disarms the buttons. _armed gates the taps, while
 * _collecting keeps a second collect out until the current one pays or is refused.
 */
using System.Collections;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rewards;
using Roulette.Game.Table;
using Roulette.Game.Ui;
using Roulette.Game.Vip;

namespace Roulette.Game.Progression;

public sealed partial class MilionairesClub
{
    /// <summary>
    /// The same id has to reach both the start and the stop call, or the pulse would go on after a
    /// collect. The lobby's club button shares this one with the plain collect button.
    /// </summary>
    public const string ScaleAnimId = "ScaleAnim";
    public const string WithoutTaxesAnimId = "Anim2";

    /// <summary>The alpha of the advert collect while no income is due: it reads as resting, not as an offer.</summary>
    public const byte RestingAlpha = 110;

    private bool _armed;
    private bool _collecting;
    private long _shownSecond = long.MinValue;
    /// <summary>
    /// Key of what the labels last showed: "armed", "error", "none", "due" or "wait". Texts are
    /// rewritten when the key changes, and in "wait" also when _shownSecond does. Null matches no
    /// state and so forces a redraw, as after a collect or a language change.
    /// </summary>
    private string? _shownState;

    /// <summary>The buttons take taps (the income is due).</summary>
    public bool Armed => _armed;

    /// <summary>A collect is waiting for its clock check or its advert.</summary>
    public bool Collecting => _collecting;

    protected override void FixedUpdate() => ClaimInTime();

    /// <summary>Every physics step: the timer labels, and the collect buttons once the income is due.</summary>
    public void ClaimInTime()
    {
        if (Save is not { } save)
        {
            return;
        }

        // Has to come before the zero test: it may write PropertyClaimTicks, and this same step
        // then goes on to the countdown.
        StartTimerIfMissing();
        if (save.PropertyClaimTicks == 0)
        {
            // No timer yet: an armed first collect says so, an owner waiting for the clock sees why.
            var owner = ClubRules.OwnedCount(save.ListOfProperties) > 0;
            // Armed wins over the clock error, so a first collect armed by the tutorial keeps its
            // label even while the clock is not validated.
            var state = _armed ? "armed" : owner && !ClubClock.Validated(World) ? "error" : "none";
            if (state != _shownState)
            {
                _shownState = state;
                var text = state == "error" ? ClubClock.ErrorText(World) : Loc.T(this, "MilC.Collect");
                SetText(RemainTimeClaimBtnText, text);
                if (InLobby)
                {
                    SetText(RemainTimeMilClubBtnText, state == "error" ? text : "");
                }
            }

            return;
        }

        // A timer exists, but without a validated clock there is no instant to compare it with.
        // Returning here shows the error and arms nothing.
        if (!ClubClock.Validated(World))
        {
            if (_shownState != "error")
            {
                _shownState = "error";
                var error = ClubClock.ErrorText(World);
                SetText(RemainTimeClaimBtnText, error);
                if (InLobby)
                {
                    SetText(RemainTimeMilClubBtnText, error);
                }
            }

            return;
        }

        var remaining = new DateTime(save.PropertyClaimTicks, DateTimeKind.Utc) - GameClock.NowFor(World);
        World.Time.WakeForCountdown(remaining);
        // The sign alone matters, so a remainder of exactly zero already counts as due.
        if (remaining.TotalHours <= 0)
        {
            if (_shownState != "due")
            {
                _shownState = "due";
                SetText(RemainTimeClaimBtnText, Loc.T(this, "MilC.Collect"));
                if (InLobby)
                {
                    SetText(RemainTimeMilClubBtnText, Loc.T(this, "Menu.ReadyToCollect"));
                    MilClubButton?.GetComponent<TransformScaleAnim>()?.AnimationScaleInOut(ScaleAnimId);
                }

                SetText(ClaimBtnCollectWithoutTaxesText, ClubRules.WithoutTaxesButtonText(T));
            }

            // Repeated on each step while the income is due. SetClaimButtons does its visible work
            // on the first call, when _armed is still false, and lowers ReadyToClaim again on each
            // one.
            ReadyToClaim = true;
            SetClaimButtons();
            return;
        }

        // Several steps fall within one second, so the labels follow the whole second: 3600.9 and
        // 3600.1 both floor to 3600, and the second of them returns early.
        var second = (long)Math.Floor(remaining.TotalSeconds);
        if (_shownState == "wait" && second == _shownSecond)
        {
            return;
        }

        _shownState = "wait";
        _shownSecond = second;
        var timer = ClubRules.TimerLabel(remaining);
        SetText(RemainTimeClaimBtnText, timer);
        if (InLobby)
        {
            SetText(RemainTimeMilClubBtnText, timer);
        }

        SetIncomeTexts(save);
    }

    /// <summary>Arms the collect buttons: they pulse and take taps. Idempotent.</summary>
    public void SetClaimButtons()
    {
        if (!_armed)
        {
            _armed = true;
            ShowWithoutTaxesOffer(true);
            ClaimButton?.GetComponent<TransformScaleAnim>()?.AnimationScaleInOut(ScaleAnimId);
            ClaimButtonWithoutTaxes?.GetComponent<TransformScaleAnim>()?.AnimationScaleInOut(WithoutTaxesAnimId);
            if (Save is { } save)
            {
                SetIncomeTexts(save);
            }
        }

        ReadyToClaim = false;
    }

    public void CollectButton()
    {
        if (!_armed || _collecting)
        {
            return;
        }

        World.Sound()?.Click();
        if (!InLobby)
        {
            GetComponent<ClubTutorial>()?.EndTutorial();
        }

        BeforePayOutCheckWorldAndSysTime(false);
    }

    public void CollectWithoutTaxesButton()
    {
        if (!_armed || _collecting)
        {
            return;
        }

        World.Sound()?.Click();
        BeforePayOutCheckWorldAndSysTime(true);
    }

    /// <summary>A fresh clock check, then the collect; one at a time.</summary>
    public void BeforePayOutCheckWorldAndSysTime(bool withoutTaxes)
    {
        if (_collecting)
        {
            return;
        }

        // Raised before the coroutine starts, so a second tap during the clock check finds it set.
        // Each refusal further on has to lower it, or both buttons would stay dead.
        _collecting = true;
        StartCoroutine(VerifiedCollect(withoutTaxes));
    }

    private IEnumerator VerifiedCollect(bool withoutTaxes)
    {
        // The outcome is not read here; PayOutRevenue asks ClubClock.Validated once the check has
        // finished.
        yield return ClubClock.Check(World);

        PayOutRevenue(withoutTaxes);
    }

    /// <summary>Pays the day's income (the very first collect needs no validated clock).</summary>
    public void PayOutRevenue(bool withoutTaxes)
    {
        if (Save is not { } save)
        {
            _collecting = false;
            return;
        }

        // MilClubFirstCollect is true once a first collect has been paid, so this refuses later
        // collects without a validated clock and lets the very first through.
        if (!ClubClock.Validated(World) && save.MilClubFirstCollect)
        {
            World.Sound()?.ErrorMessage();
            _collecting = false;
            return;
        }

        if (!ClubClock.Due(save, GameClock.NowFor(World)))
        {
            _collecting = false;
            return;
        }

        // Worked out before the advert and captured by its callback, so the reward is based on the
        // levels and points held at this moment.
        var (chips, vip) = ClubRules.DailyIncome(ListOfProperties, save.ListOfProperties, save.VipPoints);
        if (!withoutTaxes)
        {
            Analytics?.VirtalCurrencyPayment("MilClubIncomeChips", "MilClubCollect", ToInt(chips), "Free", 1);
            Analytics?.VirtalCurrencyPayment("MilClubIncomeVip", "MilClubCollect", ToInt(vip), "Free", 1);
            Credit(save, chips, vip, ClaimButton);
            return;
        }

        var shown = RewardedVideo.Show(World, () =>
        {
            // The advert's reward pays only an income that is still due.
            if (!ClubClock.Due(save, GameClock.NowFor(World)))
            {
                _collecting = false;
                return;
            }

            Analytics?.Ads("Rewarded", "MilCollectWOTax");
            var (c, v) = (ClubRules.WithoutTaxes(chips), ClubRules.WithoutTaxes(vip));
            Analytics?.VirtalCurrencyPayment("MilClubIncomeWOTaxChips", "MilClubCollect", ToInt(c), "Ads", 1);
            Analytics?.VirtalCurrencyPayment("MilClubIncomeWOTaxVip", "MilClubCollect", ToInt(v), "Ads", 1);
            Credit(save, c, v, ClaimButtonWithoutTaxes);
        });
        if (!shown)
        {
            _collecting = false;
            ShowMessage(Loc.T(this, "PopUp.AdNotReady"));
        }
    }

    // The income, the points, the next instant and the first-collect mark reach the disk in one save.
    private void Credit(SaveSystem save, long chips, long vip, Button? from)
    {
        var ledger = save.Chips;
        // Compared after the batch to tell whether the ledger has already saved. If the count has
        // not moved, or there is no ledger, Credit saves by itself, so points and timer are not
        // lost.
        var saves = ledger?.Saves ?? 0;
        using (ledger?.Batch())
        {
            // Read before the mark is set on the next line; the other order would make it false
            // each time.
            var first = !save.MilClubFirstCollect;
            save.MilClubFirstCollect = true;
            // The sum is made in long and then clamped: 2,147,483,000 points plus 1,000 stop at
            // 2,147,483,647 instead of wrapping to a negative number.
            save.VipPoints = (int)Math.Clamp(save.VipPoints + vip, int.MinValue, int.MaxValue);
            if (ClubClock.Validated(World))
            {
                ClubClock.SetNewClaimDate(World, save, firstProperty: false);
            }
            else if (first)
            {
                // The first collect may go without the clock; the next one still waits a day, never zero.
                save.PropertyClaimTicks = RewardInstants.NextClaim(GameClock.NowFor(World), firstProperty: false).Ticks;
            }

            ledger?.Transfer(ChipAccount.House, ChipAccount.Wallet, chips, ChipReason.Reward);
        }

        if (ledger == null || ledger.Saves == saves)
        {
            save.Save();
        }

        _collecting = false;
        // Comes after the new claim instant is written, so the next step finds a countdown to
        // show. Clearing _armed also lets SetClaimButtons start the pulses afresh next time.
        Disarm();
        RefreshProfile();
        // The zeros follow RefreshProfile on purpose: it ends in SetMilClub, which writes the
        // income figures into these same labels.
        SetText(CollectText, ClubRules.CollectText(0, 0, T, Format.NumbersOf(World)));
        SetText(CollectWithoutTaxesText, ClubRules.CollectWithoutTaxesText(0, 0, T, Format.NumbersOf(World)));
        if (from != null && CanvasRoot is { } root && root.ChildCount > 0)
        {
            // In the lobby the icons fly under the canvas root's second child if there is one,
            // otherwise under the first. With no button or an empty canvas, the reward sound plays
            // instead.
            var parent = root.GetChild(InLobby && root.ChildCount > 1 ? 1 : 0);
            RewardIcons.Fly(parent, ChipsAndVipToAnimate, (from == ClaimButton ? FromWhereAnimateGo : FromWhereAnimateGoWithoutTaxes) ?? from.GameObject, WhereAnimate);
        }
        else
        {
            World.Sound()?.ClaimReward();
        }

        _shownState = null;
    }

    private void Disarm()
    {
        _armed = false;
        ShowWithoutTaxesOffer(false);
        ReadyToClaim = false;
        ClaimButton?.GetComponent<TransformScaleAnim>()?.StopScaleAnimation(ScaleAnimId);
        ClaimButtonWithoutTaxes?.GetComponent<TransformScaleAnim>()?.StopScaleAnimation(WithoutTaxesAnimId);
        if (InLobby)
        {
            MilClubButton?.GetComponent<TransformScaleAnim>()?.StopScaleAnimation(ScaleAnimId);
        }
    }

    /// <summary>
    /// Changes the look alone. Taps are refused through _armed, not through the alpha.
    /// </summary>
    private void ShowWithoutTaxesOffer(bool due)
    {
        var alpha = due ? (byte)255 : RestingAlpha;
        if (ClaimButtonWithoutTaxes?.GetComponent<Image>() is { } image)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }

        if (ClaimBtnCollectWithoutTaxesText is { } label)
        {
            label.Color = label.Color.WithAlpha(alpha);
        }
    }

    private void RefreshProfile()
    {
        // The profile sits on a different manager in each scene. Called after the points are
        // credited, so the VIP check and the labels read the new total.
        var manager = FindWithTag(InLobby ? Tags.MenuManager : Tags.GamePlayManager);
        if (InLobby)
        {
            manager?.GetComponent<VipProgram>()?.CheckIfVipAvailable();
        }

        if (manager?.GetComponent<Profile>() is { } profile)
        {
            profile.SetProfileTextChipInGame();
            profile.SetVipPoints();
            profile.SetAvatarImage();
        }

        foreach (var card in ListOfPropertiesCards)
        {
            card.SetProperty();
        }

        SetMilClub();
    }

    private void SetIncomeTexts(SaveSystem save)
    {
        var (chips, vip) = ClubRules.DailyIncome(ListOfProperties, save.ListOfProperties, save.VipPoints);
        SetText(CollectText, ClubRules.CollectText(chips, vip, T, Format.NumbersOf(World)));
        SetText(CollectWithoutTaxesText, ClubRules.CollectWithoutTaxesText(chips, vip, T, Format.NumbersOf(World)));
    }

    /// <summary>A refusal on the banner of the scene (the table-selection banner in the lobby).</summary>
    public void ShowMessage(string text)
    {
        // A lobby without the selection banner falls through to the club's own pop-up.
        if (InLobby && FindWithTag(Tags.MenuManager)?.GetComponent<TableSoloPlay>() is { } selection)
        {
            selection.PopUp(text);
            return;
        }

        PopUpGo?.OnSetActive(text);
    }

    private string T(string key) => Loc.T(this, key);

    /// <summary>
    /// Analytics amounts are int. A plain cast would turn 3,000,000,000 into -1,294,967,296; the
    /// clamp reports 2,147,483,647.
    /// </summary>
    private static int ToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
