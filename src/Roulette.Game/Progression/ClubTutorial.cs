using System.Collections;
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Progression;

/// <summary>
/// The tutorial's second part: the first two mission claims, the club, the free Hot Dog Stand and its first income. It
/// leads through the table's tutorial (its ring, arrow, overlay and the hold that narrows the touches).
/// </summary>
public sealed class ClubTutorial : Component
{
    public static readonly Vector2 MissionHighlightSize = new(415, 415);
    public static readonly Vector2 PropertyHighlightSize = new(550, 550);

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

    private Tutorial? _guide;

    /// <summary>The claims part holds the table's input (from the highlight of a claim until the stand's first collect).</summary>
    public bool LeadingClaims
    {
        get => Guide.LeadingClaims;
        private set => Guide.LeadingClaims = value;
    }

    // Built beside the table's tutorial, whose ring, arrow and overlay it moves.
    private Tutorial Guide => _guide ??= GetComponent<Tutorial>() ?? throw new InvalidOperationException("The club's tutorial needs the table's tutorial beside it.");
    private Analytics? Analytics => World.Services.TryGet<Analytics>();

    protected override void Update() => UpdateClubLead();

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
        Guide.ReportStep(7);
        Guide.WidenTouches();
        ElementLift.Drop(MissionBtn);
        Guide.FadeOverlay(0f, 0.4f, () =>
        {
            Guide.PutRingAway();

            LeadingClaims = false;
            Guide.ReleaseStep();
        });
    }

    public void PropertyMissionClaimClick()
    {
        ResolveClub();
        _leadPending = false;
        _leadShown = false;
        LeadingClaims = true;
        Guide.TakeStep();
        // The club leads the touches on from here: nothing answers until the stand's button shows.
        Guide.Answer();
        ElementLift.Drop(MissionBtn);
        Guide.FadeOverlay(0f, 0.4f, () =>
        {
            Guide.PutRingAway();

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

        Guide.ReportStep(8);
        Guide.HideArrow();
        Guide.Answer();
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
        Guide.Highlight?.Rect.SizeTo(Tutorial.SpinHighlightSize, 0.2f);
        Guide.MoveHighlightTo(MilClubCollectBtn, 0.6f);
        Invoke(() =>
        {
            ElementLift.Lift(MilClubCollectBtn);
            Guide.Answer(MilClubCollectBtn);
            Guide.PointArrowAt(MilClubCollectBtn, "Tutorial.Collect");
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
        Guide.FadeOverlay(0f, 0.4f, () =>
        {
            Guide.HideArrow();
            Guide.Highlight?.SetActive(false);
            LeadingClaims = false;
            Guide.ReleaseStep();
            GetComponent<RateUs>()?.OpenRateUs(true);
        });
    }

    private void LeadToClaim(float timeToHighlight)
    {
        Guide.Resolve();
        ResolveClub();
        if (Guide.Running || MissionBtn == null || _leadShown)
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
        Guide.ReleaseStep();
        ElementLift.Drop(MissionBtn);
        Guide.HideArrow();
        Guide.Highlight?.SetActive(false);
        Guide.FadeOverlay(0f, 0.2f, () => { });
        _leadDelay = Tutorial.MoveSeconds;
        _leadPending = true;
    }

    private void ShowLead(float timeToHighlight)
    {
        // The lead to the stand's mission is for the free stand: one bought while the lead waited is claimed as chips.
        if (Guide.Running || MissionBtn == null || GetComponent<Missions>() is not { IsComplete: true } missions || missions.StandBoughtMeanwhile)
        {
            return;
        }

        _leadShown = true;
        LeadingClaims = true;
        Guide.TutorialBackground?.GameObject.Parent?.SetAsLastSibling();
        Guide.NarrowTo();
        Guide.HideArrow();
        Guide.Highlight?.SetActive(true);
        Guide.MoveHighlightTo(Mission ?? MissionBtn, timeToHighlight);
        Invoke(() =>
        {
            if (!LeadingClaims || !_leadShown)
            {
                return;
            }

            ElementLift.Lift(MissionBtn);
            Guide.NarrowTo(MissionBtn);
            Guide.PointArrowAt(MissionBtn, "Tutorial.ClaimMission");
            Guide.TutorialBackground?.Fade(Tutorial.OverlayAlpha, 0.3f);
            Guide.Highlight?.Rect.SizeTo(MissionHighlightSize, 0.2f);
        }, timeToHighlight);
    }

    private IEnumerator HighlightTheStand()
    {
        yield return new WaitForSeconds(1f);
        Guide.HideArrow();
        // The ring, the arrow and the overlay draw above the club's panel.
        var layer = Guide.Highlight?.Parent;
        if (layer != null && MilClub?.Parent is { } panels && layer.Parent != panels)
        {
            layer.SetParent(panels);
        }

        layer?.SetAsLastSibling();
        Guide.Highlight?.SetActive(true);
        Guide.MoveHighlightTo(HotDogProperty, 0.6f);
        yield return new WaitForSeconds(0.6f);
        ElementLift.Lift(HotDogPropertyBuyBtn);
        Guide.Answer(HotDogPropertyBuyBtn);
        Guide.PointArrowAt(HotDogPropertyBuyBtn, "Tutorial.ClaimStand");
        Guide.TutorialBackground?.Fade(Tutorial.OverlayAlpha, 0.3f);
        Guide.Highlight?.Rect.SizeTo(PropertyHighlightSize, 0.2f);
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
