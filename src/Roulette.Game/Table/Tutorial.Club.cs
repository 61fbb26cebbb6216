using System.Collections;
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Progression;
using Roulette.Game.Services;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

/// <summary>The tutorial's second part: the first two mission claims, the club, the free Hot Dog Stand and its first income.</summary>
public sealed partial class Tutorial
{
    public static readonly Vector2 MissionHighlightSize = new(415, 415);
    public static readonly Vector2 PropertyHighlightSize = new(550, 550);
    public static readonly Vector2 RestHighlightSize = new(100, 100);

    public GameObject? Mission;
    public GameObject? MissionBtn;
    public GameObject? MilClub;
    public GameObject? HotDogProperty;
    public GameObject? HotDogPropertyBuyBtn;
    public Property? HodDogStandCard;
    public GameObject? MilClubCollectBtn;

    // A lead to a claim waits until nothing else is on the table (a spin, a run, a dialog, an advert), and steps
    // back while something opens in front of it.
    private bool _leadPending;
    private bool _leadShown;
    private float _leadDelay;

    /// <summary>The claims part holds the table's input (from the highlight of a claim until the stand's first collect).</summary>
    public bool LeadingClaims { get; private set; }

    public void ClaimFirstMission(float timeToHighlight) => LeadToClaim(timeToHighlight);

    public void ClaimHotDogStandMission(float timeToHighlight) => LeadToClaim(timeToHighlight);

    public void FirstMissionClaimed()
    {
        _leadPending = false;
        if (!LeadingClaims)
        {
            return;
        }

        _leadShown = false;

        ResolveClub();
        ReportStep(7);
        WidenTouches();
        ElementLift.Drop(MissionBtn);
        FadeOverlay(0f, 0.4f, () =>
        {
            PutRingAway();

            LeadingClaims = false;
            ReleaseStep();
        });
    }

    public void PropertyMissionClaimClick()
    {
        ResolveClub();
        _leadPending = false;
        _leadShown = false;
        LeadingClaims = true;
        _step.Take(this);
        // The club leads the touches on from here: nothing answers until the stand's button shows.
        Answer();
        ElementLift.Drop(MissionBtn);
        FadeOverlay(0f, 0.4f, () =>
        {
            PutRingAway();

            var club = GetComponent<MilionairesClub>();
            MilClub?.SetActive(true);
            club?.OpenMilClubButton();
            club?.ScrollToStart();
            HodDogStandCard?.DressAsFreeClaim(Loc.T(this, "Mission.Claim"));
            StartCoroutine(HighlightTheStand());
        });
    }

    /// <summary>The free Hot Dog Stand: no chips, its income due at once, and the property mission claimed with it, in one save.</summary>
    public void FreePropertyClaim()
    {
        var save = World.Services.TryGet<SaveSystem>();
        var club = GetComponent<MilionairesClub>();
        if (save == null || Missions.StandOwned(save))
        {
            return;
        }

        ReportStep(8);
        HideArrow();
        Answer();
        ElementLift.Drop(HotDogPropertyBuyBtn);
        World.Sound()?.Click();
        World.Sound()?.ShopBuy();
        club?.OnFirstPropertyBuy();
        save.ListOfProperties[ClubProperties.HotDogStand] += 1;
        GetComponent<Missions>()?.StandGrantedByTutorial(save);
        save.Save();
        if (HodDogStandCard != null)
        {
            HodDogStandCard.TapOverride = null;
            HodDogStandCard.SetProperty();
        }

        club?.SetMilClub();
        Analytics?.VirtalCurrencyPayment("HotDogStand", "MilClubItem", 1, "Free", 1);
        Highlight?.Rect.SizeTo(SpinHighlightSize, 0.2f);
        MoveHighlightTo(MilClubCollectBtn, 0.6f);
        Invoke(() =>
        {
            ElementLift.Lift(MilClubCollectBtn);
            Answer(MilClubCollectBtn);
            PointArrowAt(MilClubCollectBtn, "Tutorial.Collect");
        }, 0.6f);
    }

    public void EndTutorial()
    {
        ResolveClub();
        World.Services.TryGet<AttributionManager>()?.TrackTutorialCompleted();
        if (Analytics is { } analytics)
        {
            analytics.Tutorial(-2);
        }

        ElementLift.Drop(MilClubCollectBtn);
        FadeOverlay(0f, 0.4f, () =>
        {
            HideArrow();
            Highlight?.SetActive(false);
            LeadingClaims = false;
            ReleaseStep();
            GetComponent<RateUs>()?.OpenRateUs(true);
        });
    }

    // The arrow stops and the ring goes, back at its resting size for the next step that shows it.
    private void PutRingAway()
    {
        HideArrow();
        if (Highlight != null)
        {
            Highlight.Rect.SizeDelta = RestHighlightSize;
            Highlight.SetActive(false);
        }
    }

    private void LeadToClaim(float timeToHighlight)
    {
        Resolve();
        ResolveClub();
        if (Running || MissionBtn == null || _leadShown)
        {
            return;
        }

        _leadDelay = timeToHighlight;
        _leadPending = true;
    }

    /// <summary>The club lead waits for the table to allow a prompt and steps back when something opens in front of it.</summary>
    private void UpdateClubLead()
    {
        var gate = TableGate.Of(World);
        if (_leadPending && gate.Allows(TableActions.Prompt))
        {
            _leadPending = false;
            ShowLead(_leadDelay);
        }
        else if (_leadShown && gate.Blocked(TableActions.Prompt, GateHolds.TutorialStep, GateHolds.MissionClaim))
        {
            StepBack();
        }
    }

    // Something opened in front of the lead: the table answers again, and the lead comes back once it has gone.
    private void StepBack()
    {
        _leadShown = false;
        LeadingClaims = false;
        ReleaseStep();
        ElementLift.Drop(MissionBtn);
        HideArrow();
        Highlight?.SetActive(false);
        FadeOverlay(0f, 0.2f, () => { });
        _leadDelay = MoveSeconds;
        _leadPending = true;
    }

    private void ShowLead(float timeToHighlight)
    {
        // The lead to the stand's mission is for the free stand: one bought while the lead waited is claimed as chips.
        if (Running || MissionBtn == null || GetComponent<Missions>() is not { IsComplete: true } missions || missions.StandBoughtMeanwhile)
        {
            return;
        }

        _leadShown = true;
        LeadingClaims = true;
        TutorialBackground?.GameObject.Parent?.SetAsLastSibling();
        NarrowTo();
        HideArrow();
        Highlight?.SetActive(true);
        MoveHighlightTo(Mission ?? MissionBtn, timeToHighlight);
        Invoke(() =>
        {
            if (!LeadingClaims || !_leadShown)
            {
                return;
            }

            ElementLift.Lift(MissionBtn);
            NarrowTo(MissionBtn);
            PointArrowAt(MissionBtn, "Tutorial.ClaimMission");
            TutorialBackground?.Fade(OverlayAlpha, 0.3f);
            Highlight?.Rect.SizeTo(MissionHighlightSize, 0.2f);
        }, timeToHighlight);
    }

    private IEnumerator HighlightTheStand()
    {
        yield return new WaitForSeconds(1f);
        HideArrow();
        // The ring, the arrow and the overlay draw above the club's panel.
        var layer = Highlight?.Parent;
        if (layer != null && MilClub?.Parent is { } panels && layer.Parent != panels)
        {
            layer.SetParent(panels);
        }

        layer?.SetAsLastSibling();
        Highlight?.SetActive(true);
        MoveHighlightTo(HotDogProperty, 0.6f);
        yield return new WaitForSeconds(0.6f);
        ElementLift.Lift(HotDogPropertyBuyBtn);
        Answer(HotDogPropertyBuyBtn);
        PointArrowAt(HotDogPropertyBuyBtn, "Tutorial.ClaimStand");
        TutorialBackground?.Fade(OverlayAlpha, 0.3f);
        Highlight?.Rect.SizeTo(PropertyHighlightSize, 0.2f);
        if (HodDogStandCard != null)
        {
            HodDogStandCard.DressAsFreeClaim(Loc.T(this, "Mission.Claim"));
            HodDogStandCard.TapOverride = () =>
            {
                FreePropertyClaim();
                if (GetComponent<MilionairesClub>() is { } club)
                {
                    club.ReadyToClaim = true;
                    club.SetClaimButtons();
                }
            };
        }
    }

    private void FadeOverlay(float alpha, float seconds, Action then)
    {
        if (TutorialBackground == null)
        {
            then();
            return;
        }

        TutorialBackground.Fade(alpha, seconds).Then(then);
    }

    private void ResolveClub()
    {
        var missions = GetComponent<Missions>();
        Mission ??= missions?.MissionTab;
        MissionBtn ??= missions?.MissionClaimButton?.GameObject;
        var club = GetComponent<MilionairesClub>();
        MilClub ??= club?.Container?.Parent;
        HodDogStandCard ??= club?.ListOfPropertiesCards.ElementAtOrDefault(ClubProperties.HotDogStand);
        HotDogProperty ??= HodDogStandCard?.GameObject;
        HotDogPropertyBuyBtn ??= HodDogStandCard?.LevelUpBtn?.GameObject;
        MilClubCollectBtn ??= club?.ClaimButton?.GameObject;
    }
}
