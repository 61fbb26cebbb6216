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

    /// <summary>
    /// ResolveClub fills these references only while they are null, so a value assigned earlier
    /// wins and a missing one is looked up again on the next call.
    /// </summary>
    public GameObject? Mission;
    public GameObject? MissionBtn;
    public GameObject? MilClub;
    public GameObject? HotDogProperty;
    public GameObject? HotDogPropertyBuyBtn;
    public Property? HodDogStandCard;
    public GameObject? MilClubCollectBtn;

    /// <summary>
    /// Null means that no snapshot is held. LeadToClaim takes one with ??=, because a second call
    /// would find the fields already off and record an empty list.
    /// </summary>
    private List<BoxCollider2D>? _fieldsOnBeforeClaim;

    // A lead to a claim waits until nothing else is on the table (a spin, a run, a dialog, an advert), and steps
    // back while something opens in front of it.
    private bool _leadPending;
    private bool _leadShown;
    private float _leadDelay;

    /// <summary>The claims part holds the table's input (from the highlight of a claim until the stand's first collect).</summary>
    public bool LeadingClaims { get; private set; }

    /// <summary>The lead is in the club it opened, on the free stand and its first collect: the club must stay open.</summary>
    public bool LeadsInTheClub => LeadingClaims && !_leadShown;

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
        ReleaseTable(canvasToo: true);
        ElementLift.Drop(MissionBtn);
        FadeOverlay(0f, 0.4f, () =>
        {
            PutRingAway();

            LeadingClaims = false;
            _step.Release();
        });
    }

    public void PropertyMissionClaimClick()
    {
        ResolveClub();
        _leadPending = false;
        _leadShown = false;
        LeadingClaims = true;
        _step.Take(this);
        ReleaseTable(canvasToo: false);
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
            SetTouchInput(true);
            LeadingClaims = false;
            _step.Release();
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
        _step.Release();
        ReleaseTable(canvasToo: true);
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
        _step.Take(this);
        LeadingClaims = true;
        _fieldsOnBeforeClaim ??= AllFields.Where(f => f.Enabled).ToList();
        TutorialBackground?.GameObject.Parent?.SetAsLastSibling();
        SetFields(false);
        SetCollider(TableBoxCollider, false);
        SetTouchInput(false);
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

    // The table answers again; the main canvas's touches only when asked (the club still leads them).
    private void ReleaseTable(bool canvasToo)
    {
        // Only fields from the snapshot are switched on; those that were off before the claim stay
        // off, and without a snapshot no field changes.
        if (_fieldsOnBeforeClaim != null)
        {
            foreach (var field in _fieldsOnBeforeClaim)
            {
                field.Enabled = true;
            }

            _fieldsOnBeforeClaim = null;
        }

        SetCollider(TableBoxCollider, true);
        if (canvasToo)
        {
            SetTouchInput(true);
        }
    }

    private void FadeOverlay(float alpha, float seconds, Action then)
    {
        if (TutorialBackground == null)
        {
            // Without an overlay the callback runs at once, before the caller's next line, so the
            // flags and input it resets are not left hanging.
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
        // The stand's object and buy button below are read from this card, so it has to be
        // resolved before them. A list that is too short gives null.
        HodDogStandCard ??= club?.ListOfPropertiesCards.ElementAtOrDefault(ClubProperties.HotDogStand);
        HotDogProperty ??= HodDogStandCard?.GameObject;
        HotDogPropertyBuyBtn ??= HodDogStandCard?.LevelUpBtn?.GameObject;
        MilClubCollectBtn ??= club?.ClaimButton?.GameObject;
    }
}
