using System.Globalization;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Rewards;

/// <summary>
/// Free chips in the buy-in window: 1,000 for each of five rewarded adverts three minutes apart, then 5,000 for the
/// sixth and an hour's pause. The five pieces of the bar show how far the player is towards the big one.
/// </summary>
public sealed class RebuyAdPromote : Component
{
    public const int FlightChips = 10;

    public PopUpRebuyChips? RebuyChipScript;
    public Profile? ProfileScirpt;
    public Button? WatchAdButton;
    public Label? WatchBtnText;
    public Label? WhatYouGetText;
    public List<GameObject> Pieces = [];
    public GameObject? OfferAtRebuy;
    public GameObject? Canvas;
    public GameObject? WhereAnimate;
    public List<string> ChipsToAnimate = [.. ClaimFlight.DefaultTemplates];

    /// <summary>Where refusals are said.</summary>
    public PopUpNotEnoughBalance? Banner;

    private bool _offered;
    private WorldTime? Clock => World.Services.TryGet<WorldTime>();
    private Analytics? Analytics => World.Services.TryGet<Analytics>();

    /// <summary>Hidden for good: the run of the game in which consent was given, or a tournament's waiting room.</summary>
    public bool Withdrawn { get; private set; }

    /// <summary>The advert is offered now (the clock is valid and the wait is over).</summary>
    public bool Offered => _offered;

    private SaveSystem? Save => World.Services.TryGet<SaveSystem>();

    protected override void Start()
    {
        if (Save is { } save && (save.GDPRfirstSession || save.Mode.IsTournament))
        {
            Withdrawn = true;
            OfferAtRebuy?.SetActive(false);
            GameObject.SetActive(false);
            return;
        }

        foreach (var piece in Pieces)
        {
            piece.SetActive(false);
        }

        Loc.Bind(this, Redraw);
    }

    protected override void FixedUpdate()
    {
        if (Withdrawn || Save is not { } save)
        {
            return;
        }

        if (Clock is not { SystemTimeEqualsServeTime: true })
        {
            if (WhatYouGetText != null)
            {
                WhatYouGetText.Text = ShopTexts.ClockError(this);
            }

            _offered = false;
            return;
        }

        Redraw();
        var (text, offered) = ShopTexts.TimedButton(this, save.FreeChipsAdPromoteTicks);
        _offered = offered;
        if (WatchBtnText != null)
        {
            WatchBtnText.Text = text;
        }
    }

    /// <summary>The bar's pieces and the offer text for the saved advert count.</summary>
    private Routine? _clockRecheck;

    public void Redraw()
    {
        var count = Math.Clamp(Save?.RebuyAdCount ?? 0, 0, FreeChipsCycle.PromotePieces);
        for (var i = 0; i < Pieces.Count; i++)
        {
            var shown = i < count;
            if (Pieces[i].ActiveSelf != shown)
            {
                Pieces[i].SetActive(shown);
            }
        }

        if (WhatYouGetText != null)
        {
            WhatYouGetText.Text = count == FreeChipsCycle.PromotePieces
                ? "5 000<sprite=\"chip\" name=\"chip\">\n<size=10>"
                : string.Format(CultureInfo.InvariantCulture, "1 000<sprite=\"chip\" name=\"chip\">\n<size=10> {0} 5 000 <sprite=\"chip\" name=\"chip\"> {1}",
                    Loc.T(this, "Promote.FillBar1"), Loc.T(this, "Promote.FillBar2"));
        }
    }

    /// <summary>The watch button's one handler: the advert when it is offered, else why not.</summary>
    public void WatchAdButtonClick()
    {
        if (_clockRecheck is { IsDone: false })
        {
            return;
        }

        FixedUpdate();
        if (_offered && (_clockRecheck = WorldTime.RecheckFirst(this, () => { _clockRecheck = null; WatchAdButtonClick(); })) != null)
        {
            return;
        }

        if (_offered)
        {
            WatchAdBtn();
            return;
        }

        World.Sound()?.Click();
        Banner?.OnSetActive(ShopTexts.WhyNotOffered(this));
    }

    public void WatchAdBtn()
    {
        World.Sound()?.Click();
        if (World.Services.TryGet<AdsManager>()?.ShowRewardedVideo(Reward) != true)
        {
            Banner?.OnSetActive(Loc.T(this, "PopUp.AdNotReady"));
        }
    }

    private void Reward()
    {
        if (Save is not { } save)
        {
            return;
        }

        var fromProfile = RebuyChipScript is { StartFromProfileTable: true };
        Analytics?.Ads("Rewarded", fromProfile ? Analytics.AdsPlacement.RebuyFreeChips : Analytics.AdsPlacement.BuyFreeChips);
        var (amount, timerCount, kept) = FreeChipsCycle.PromoteAdvertWatched(save.RebuyAdCount);
        RewardPayment.Credit(save, amount, () =>
        {
            save.RebuyAdCount = kept;
            Clock?.SetFreeChipsAdPromoteTimer(timerCount, saveNow: false);
        });
        Analytics?.VirtalCurrencyPayment(Analytics.PurchaseID.BuyWindowChips, Analytics.PurchaseType.Chips, (int)amount, Analytics.Currency.Ads, 1);
        Log.Line($"buy-in free chips paid: {amount}");
        _offered = false;
        if (IsDestroyed)
        {
            return;
        }

        ProfileScirpt?.SetProfileTextChipInGame();
        Redraw();
        // The window is drawn again with the new balance, as it was opened (a top-up stays a top-up).
        if (RebuyChipScript is { IsOpen: true } rebuy)
        {
            rebuy.StartRebuyChip(fromProfile);
        }

        ClaimFlight.AnimateClaim(World, Canvas, FlightChips, ChipsToAnimate, WatchAdButton?.GameObject, WhereAnimate);
    }
}
