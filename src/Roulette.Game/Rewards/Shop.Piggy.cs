/*
 * Draws the piggy bank and carries out its break. A tap goes from PiggyBuyButtonClick, through a
 * question when the rules ask for one, to PiggyBuyButton, which breaks at once or after a rewarded
 * advert. BreakPiggy then pays through RewardPayment and redraws. PiggyInShop refreshes the shared
 * CashBack field, so it has to run before that field is read.
 */
using System.Globalization;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rounds;
using Roulette.Game.Services;
using Roulette.Game.Ui;

namespace Roulette.Game.Rewards;

/// <summary>The piggy bank's panel in the shop, its break, and the piggy label and hammers at the table.</summary>
public sealed partial class Shop
{
    public const int FreeBreaks = 1;

    /// <summary>Draws the piggy panel: the VIP share, what is collected, what a break pays and how it is unlocked.</summary>
    public void PiggyInShop()
    {
        // Without a save nothing is redrawn and CashBack keeps its previous value.
        if (Save is not { } save)
        {
            return;
        }

        var cap = PiggyRules.Cap(save.VipPoints);
        var percent = PiggyRules.CashBackPercent(save.VipPoints);
        // The pulse is only ever started here; BreakPiggy is what stops it.
        if (save.Piggy >= cap)
        {
            Pulse(PiggyBuyBtn?.GameObject, Spin.PiggyPulseId, on: true);
        }

        // Clamped to int for display, the empty check and analytics; the payment itself is worked
        // out afresh as a long in BreakPiggy.
        CashBack = ToInt(PiggyRules.CashBack(save.Piggy, percent));
        if (PiggyBuyBtnText != null)
        {
            PiggyBuyBtnText.Text = save.PiggyPayOutCounter < FreeBreaks
                ? string.Format(CultureInfo.InvariantCulture, "{0}", Loc.T(this, "Shop.FreeBreak"))
                : string.Format(CultureInfo.InvariantCulture, "<sprite=\"ads\" name=\"ads\"> {0}\n<size=12>{1}", Loc.T(this, "Shop.Collect"), Loc.T(this, "Menu.VideoAd"));
        }

        if (PiggyCashbackText != null)
        {
            PiggyCashbackText.Text = string.Format(CultureInfo.InvariantCulture, "{1}\n<size=13><color=#ED5151><nobr>{0}% {2}</nobr>",
                percent, Loc.T(this, "Shop.PiggyBank"), Loc.T(this, "Shop.CashBack"));
        }

        if (PiggyCollectedCashbackText != null)
        {
            PiggyCollectedCashbackText.Text = string.Format(CultureInfo.InvariantCulture,
                "{2}\n<size=14><color=#FFC200>{0}<sprite=\"chip\" name=\"chip\" color=#FFC200></size></color>\n<line-height=30>\n{3}<line-height=100%>\n<size=14><color=#FFC200>{1}<sprite=\"chip\" name=\"chip\" color=#FFC200>",
                Format.N0(save.Piggy, this), Format.N0(CashBack, this), Loc.T(this, "Shop.Collected"), Loc.T(this, "Shop.Cashback"));
        }

        if (PiggyFillBar != null)
        {
            // The cast to double avoids whole-number division, which would leave the bar at 0
            // until full. A cap of zero or less draws an empty bar instead of dividing by it.
            PiggyFillBar.FillAmount = cap <= 0 ? 0 : (float)Math.Clamp(save.Piggy / (double)cap, 0, 1);
        }

        if (PiggyFillText != null)
        {
            // The amount is held to the cap here, though the collected label shows it in full:
            // 1200 chips with a cap of 1000 read as 1000 of 1000 under a full bar.
            PiggyFillText.Text = Format.N0(Math.Min(save.Piggy, cap), this) + " / " + Format.N0(cap, this);
        }
    }

    /// <summary>The break button: the first break is free (0), the others follow a rewarded advert (1).</summary>
    public void PiggyBuyButtonClick()
    {
        if (Save is not { } save)
        {
            return;
        }

        // The kind of break is fixed now and captured by the question, so the answer acts on the
        // choice made at the tap.
        var type = save.PiggyPayOutCounter < FreeBreaks ? 0 : 1;
        if (PiggyRules.AskBeforeBreaking(save.Piggy, save.VipPoints) && DialogParent != null)
        {
            // Redrawn first so that the cash-back quoted in the question matches the piggy of this
            // moment.
            PiggyInShop();
            World.Sound()?.Click();
            var question = string.Format(CultureInfo.InvariantCulture, Loc.T(this, "Shop.BreakLightPiggy"), Format.N0(save.Piggy, this), Format.N0(CashBack, this));
            DialogFactory.Confirm(DialogParent, question, () => PiggyBuyButton(type)).GameObject.SetAsLastSibling();
            return;
        }

        PiggyBuyButton(type);
    }

    public void PiggyBuyButton(int Type)
    {
        PiggyInShop();
        if (CashBack <= 0)
        {
            // Breaking an empty piggy would spend the break on nothing.
            World.Sound()?.Click();
            Say(Loc.T(this, "Shop.PiggyEmpty"));
            return;
        }

        if (Type == 0)
        {
            Analytics?.VirtalCurrencyPayment(Analytics.PurchaseID.PiggyBreak, Analytics.PurchaseType.Chips, CashBack, Analytics.Currency.Free, 1);
            BreakPiggy(clickSound: true);
            return;
        }

        World.Sound()?.Click();
        var shown = World.Services.TryGet<AdsManager>()?.ShowRewardedVideo(() =>
        {
            // This runs only when the advert reports its reward, by which time the piggy may have
            // changed, so CashBack is refreshed before it is reported.
            PiggyInShop();
            Analytics?.VirtalCurrencyPayment(Analytics.PurchaseID.PiggyBreak, Analytics.PurchaseType.Chips, CashBack, Analytics.Currency.Ads, 1);
            BreakPiggy(clickSound: false);
        }) == true;
        // A missing advert service counts as not shown, because null is not equal to true.
        if (!shown)
        {
            Say(Loc.T(this, "PopUp.AdNotReady"));
        }
    }

    private void BreakPiggy(bool clickSound)
    {
        if (Save is not { } save)
        {
            return;
        }

        // What the break pays is decided from the piggy as it is now, and the emptied piggy is saved with the chips.
        var pay = PiggyRules.CashBack(save.Piggy, PiggyRules.CashBackPercent(save.VipPoints));
        // The pay is computed before this call because the markers empty the piggy before the
        // chips are transferred.
        RewardPayment.Credit(save, pay, () =>
        {
            save.Piggy = 0;
            // Stops at int.MaxValue: wrapping to a negative count would fall below FreeBreaks and
            // make breaks free again.
            save.PiggyPayOutCounter = save.PiggyPayOutCounter < int.MaxValue ? save.PiggyPayOutCounter + 1 : int.MaxValue;
        });
        Log.Line($"piggy broken: {pay}");
        // The chips are already paid and saved here; only the drawing is skipped when the shop has
        // gone, for instance during an advert.
        if (IsDestroyed)
        {
            return;
        }

        if (clickSound)
        {
            World.Sound()?.Click();
        }

        ClaimFlight.AnimateClaim(World, Canvas, FlightChips, ChipsToAnimate, PiggyBuyBtn?.GameObject, WhereAnimate);
        Pulse(PiggyBuyBtn?.GameObject, Spin.PiggyPulseId, on: false);
        // The table's piggy button carries its own pulse, which has to be stopped separately.
        if (GetComponent<Spin>()?.PiggyBtn is { } tablePiggy)
        {
            Pulse(tablePiggy, Spin.PiggyPulseId, on: false);
        }

        GetComponent<Profile>()?.SetProfileTextChipInGame();
        PiggyInShop();
        SetPiggyText();
    }

    /// <summary>The table's piggy label and both hammers: what it holds, or "break me" once it is full.</summary>
    public void SetPiggyText()
    {
        // Remembered so that OnPiggyStoreChanged can skip store changes that leave the piggy's
        // amount as it was.
        _shownPiggy = Save?.Piggy;
        var full = IsPiggyFull;
        if (World.ActiveScene != SceneNames.Menu)
        {
            if (PiggyText != null)
            {
                PiggyText.Text = full
                    ? string.Format(CultureInfo.InvariantCulture, "<uppercase>{0}", Loc.T(this, "Shop.PiggyBreak"))
                    : string.Format(CultureInfo.InvariantCulture, "{0} <sprite=\"chip\" name=\"chip\">", Format.N0(Save?.Piggy ?? 0, this));
            }

            Hammer(HammerAnimScript, full);
        }

        Hammer(HammerAnimScriptPiggyInShop, full);
    }

    private static void Hammer(PiggyHammerAnim? hammer, bool run)
    {
        if (run)
        {
            hammer?.StartHammerAnim();
        }
        else
        {
            hammer?.StopHammerAnim();
        }
    }
}
