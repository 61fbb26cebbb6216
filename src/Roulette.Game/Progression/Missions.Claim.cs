using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Progression;

public sealed partial class Missions
{
    public const string PropertyFadeId = "rayTargetProperty";
    public const float PropertyShownSeconds = 2f;
    public const float PropertyOverlayLifetime = 5f;

    // Set while a claim writes the saved state itself (the counters of the next mission go in the claim's save).
    private bool _paying;

    // From the tap until the reward has flown in, or the advert has gone without one.
    private readonly GateHandle _claimHold = new(GateHolds.MissionClaim, TableActions.All);

    /// <summary>The claim button: pays the completed mission, at once or after a rewarded advert.</summary>
    public void ClaimButton()
    {
        if (!ClaimClickable || Current is not { } mission)
        {
            return;
        }

        // An advert claim during an auto-spun run stops the auto-spin instead, and stays claimable.
        if (mission.ByAdvert && World.FindObjectOfType<IAutoSpinSwitch>() is { AutoSpinning: true } auto)
        {
            auto.SwitchOff();
            PopUpGo?.OnSetActive(Loc.T(this, "Mission.AutoSpinOff"));
            return;
        }

        if (!TableGate.Of(World).Allows(TableActions.Claim))
        {
            return;
        }

        _claimHold.Take(this);
        World.Sound()?.Click();
        ShakeAnimOn = false;
        if (!mission.ByAdvert)
        {
            PayOut(mission, byAdvert: false);
            return;
        }

        var counterAtClaim = MissionCounter;
        var paid = false;
        var shown = RewardedVideo.Show(World, () =>
        {
            // A reward that arrives after the mission has moved on pays nothing more.
            if (MissionCounter == counterAtClaim && Current == mission && IsComplete)
            {
                paid = true;
                PayOut(mission, byAdvert: true);
            }
        }, () =>
        {
            // Closed before its end (or never displayed): nothing is paid and the mission stays claimable.
            if (!paid)
            {
                AdvertClaimEnded();
            }
        });
        if (!shown)
        {
            AdvertClaimEnded();
            PopUpGo?.OnSetActive(Loc.T(this, "PopUp.AdNotReady"));
        }
    }

    private void AdvertClaimEnded()
    {
        if (IsDestroyed)
        {
            return;
        }

        _claimHold.Release();
    }

    private void PayOut(MissionDefinition mission, bool byAdvert)
    {
        if (Save is not { } save || _tier is not { } tier)
        {
            _claimHold.Release();
            return;
        }

        var claim = byAdvert ? "Ads" : "Free";
        var owned = StandOwned(save);
        if (mission.Property && !owned && !byAdvert)
        {
            // The tutorial opens the club and the stand is taken there; the mission moves on with it, in one save.
            GetComponent<ClubTutorial>()?.PropertyMissionClaimClick();
            return;
        }

        var ledger = save.Chips;
        var saves = ledger?.Saves ?? 0;
        var chips = mission.Property ? MissionRules.OwnedStandChips : mission.Reward;
        var paysChips = mission.PaysChips || (mission.Property && owned);
        var paysVip = mission.VipPoint && !mission.Property;
        var grantsStand = mission.Property && !owned;
        _paying = true;
        try
        {
            using (ledger?.Batch())
            {
                if (paysVip)
                {
                    save.VipPoints = SaturatingAdd(save.VipPoints, mission.Reward);
                }

                if (grantsStand)
                {
                    MilionairesClub.FirstPropertyTimer(World, save);
                    save.ListOfProperties[ClubProperties.HotDogStand] = 1;
                }

                // The next mission's counters are set before the chips move, so the ledger's save holds both.
                Advance(save, tier);
                if (paysChips)
                {
                    ledger?.Transfer(ChipAccount.House, ChipAccount.Table, chips, ChipReason.Reward);
                }
            }

            if (ledger == null || ledger.Saves == saves)
            {
                save.Save();
            }
        }
        finally
        {
            _paying = false;
        }

        var item = paysChips ? "Chips" : paysVip ? "Vip" : "MilClubItem";
        Analytics?.VirtalCurrencyPayment("SPMission", item, paysChips ? chips : mission.Reward, claim, 1);
        if (paysChips)
        {
            GetComponent<TotalBet>()?.SetChipsAtTable();
            FlyIcons(ChipToAnimate);
        }
        else if (paysVip)
        {
            RefreshVip();
            FlyIcons(VipToAnimate);
        }
        else
        {
            PlayPropertyAnimation();
        }

        AfterClaim(byAdvert);
    }

    /// <summary>The tutorial has granted the Hot Dog Stand: the property mission is claimed, in the stand's own save.</summary>
    public void StandGrantedByTutorial(SaveSystem save)
    {
        if (_tier is not { } tier || Current is not { Property: true } || !IsComplete)
        {
            return;
        }

        Advance(save, tier);
        AfterClaim(byAdvert: false);
        _claimHold.Release();
    }

    /// <summary>A purchase in the club raised the saved purchase counters: a current property mission follows them.</summary>
    public void PurchaseCounted()
    {
        if (_tier is not { } tier || Current is not { WhatYouNeedToComplete: MissionKind.PropertyPurchases } mission || Save is not { } save)
        {
            return;
        }

        // Taking the larger value means progress never falls. With a target of 2, progress 1 and a
        // saved count of 2, the mission completes; a count above the target is cut back by
        // CheckIfComplete.
        TempAmountCounter = Math.Max(TempAmountCounter, MissionCounters.Progress(save, tier, mission.WhatYouNeedToComplete));
        CheckIfComplete(false);
    }

    private void AfterClaim(bool byAdvert)
    {
        if (!byAdvert && MissionCounter == 1)
        {
            GetComponent<ClubTutorial>()?.FirstMissionClaimed();
        }

        CheckIfComplete(false);
    }

    // The report names the mission just claimed; the next one starts from nothing.
    private void Advance(SaveSystem save, StakeTier tier)
    {
        Analytics?.Missions(MissionCounter + 1, tier.ToString());
        TempAmountCounter = 0;
        MissionCounter = MissionCounter == int.MaxValue ? MissionCounter : MissionCounter + 1;
        MissionCounterTemp = MissionRules.ChainIndex(tier, MissionCounter);
        MissionCounters.SetPosition(save, tier, MissionCounter);
        if (Current is { } next)
        {
            MissionCounters.SetProgress(save, tier, next.WhatYouNeedToComplete, 0);
        }
    }

    private void RefreshVip()
    {
        if (GetComponent<Profile>() is { } profile)
        {
            profile.SetVipPoints();
            profile.SetAvatarImage();
        }
    }

    private void FlyIcons(string sprite)
    {
        // With nothing to animate, the callback would never come, so spinning is released
        // directly.
        if (MissionClaimButton == null || Canvas == null || Canvas.ChildCount == 0)
        {
            EnableSpin();
            return;
        }

        RewardIcons.Fly(Canvas.GetChild(0), [sprite], MissionClaimButton.GameObject, Profile, EnableSpin);
    }

    private void PlayPropertyAnimation()
    {
        if (PropertyOverlay == null || PropertyOverlay.ChildCount < 2)
        {
            EnableSpin();
            return;
        }

        var backdrop = PropertyOverlay.GetChild(0).GetComponent<Image>();
        var picture = PropertyOverlay.GetChild(1);
        PropertyOverlay.SetActive(true);
        PropertyOverlay.SetAsLastSibling();
        if (backdrop != null)
        {
            backdrop.RaycastTarget = true;
            backdrop.Fade(0.7f, 0.4f);
        }

        picture.Rect.MoveAnchoredY(0, 0.4f, Ease.OutBack);
        ParticleMissionProperty?.Play();
        World.Sound()?.WinPlayer();
        Invoke(() =>
        {
            picture.Rect.MoveAnchoredY(1200, 0.6f, Ease.InBack);
            backdrop?.Fade(0f, 0.4f).SetId(PropertyFadeId);
            EnableSpin();
        }, PropertyShownSeconds);
        Invoke(() =>
        {
            if (backdrop != null)
            {
                backdrop.RaycastTarget = false;
            }

            PropertyOverlay.SetActive(false);
            picture.Rect.AnchoredY = -1200;
        }, PropertyOverlayLifetime);
    }

    // Spinning may start again once the claim's animation is over (a spin still being settled keeps its own hold).
    private void EnableSpin() => _claimHold.Release();

    /// <summary>
    /// Adds in long and then clamps, so points near int.MaxValue stay at the limit instead of
    /// turning negative.
    /// </summary>
    private static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
