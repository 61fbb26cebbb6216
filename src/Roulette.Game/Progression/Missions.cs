using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rounds;
using Roulette.Game.Services;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Progression;

/// <summary>
/// The mission chain of the solo table's stakes: progress counted spin by spin, the tab with its bar and claim
/// button, and the claim (free or after an advert) that pays table chips, VIP points or the Hot Dog Stand.
/// Idle at tournaments.
/// </summary>
public sealed partial class Missions : Component
{
    public const string ScaleAnimId = "ScaleAnim";
    public const string ShakeAnimId = "ShakeAnim";
    public const string ShineAnimId = "MissionShine";
    public const float BarSeconds = 0.5f;
    public const float HighlightAfterWin = 3f;
    public const float HighlightAfterLoss = 0.4f;

    public IReadOnlyList<MissionDefinition> LowMissions = MissionChains.Low;
    public IReadOnlyList<MissionDefinition> MidMissions = MissionChains.Mid;
    public IReadOnlyList<MissionDefinition> HighMissions = MissionChains.High;
    public IReadOnlyList<MissionDefinition>? MissionObject;

    public int MissionCounter;
    public int MissionCounterTemp;
    public int TempAmountCounter;
    /// <summary>The mission is complete and no claim of it is under way (the claim's hold on the table's gate).</summary>
    public bool ClaimClickable => IsComplete && !_claimHold.Held;
    /// <summary>
    /// True while the shake is running, so repeated redraws do not start it again; ClaimButton
    /// clears it.
    /// </summary>
    public bool ShakeAnimOn;

    // Scene references.
    public GameObject? MissionTab;
    public Button? MissionClaimButton;
    public Image? FillBarBackground;
    public Label? LevelText;
    public Label? ActualMissionText;
    public GameObject? Profile;
    public GameObject? Canvas;
    public string ChipToAnimate = "icon_chip";
    public string VipToAnimate = "icon_star";
    public GameObject? PropertyOverlay;
    public FireworkParticles? ParticleMissionProperty;
    public PopUpNotEnoughBalance? PopUpGo;

    /// <summary>
    /// Null while idle; the saving and claiming methods check it before they touch a counter.
    /// </summary>
    private StakeTier? _tier;
    private IDisposable? _settled;
    /// <summary>
    /// True while a settled round is handled; CheckIfComplete then leaves the saving to the round.
    /// </summary>
    private bool _inRound;

    public StakeTier? Tier => _tier;
    private Analytics? Analytics => World.Services.TryGet<Analytics>();

    /// <summary>
    /// The index is clamped, so a chain shorter than ChainIndex expects yields its last entry
    /// instead of throwing; a missing or empty chain gives null.
    /// </summary>
    public MissionDefinition? Current => MissionObject is { Count: > 0 } chain ? chain[Math.Clamp(MissionCounterTemp, 0, chain.Count - 1)] : null;

    public bool IsComplete => Current is { } m && MissionRules.IsComplete(m, TempAmountCounter);

    private SaveSystem? Save => World.Services.TryGet<SaveSystem>();

    protected override void Start()
    {
        _settled = RoundFeed.Of(World).Subscribe(RoundOrder.Missions, "missions", round =>
        {
            if (!round.Mode.IsSolo)
            {
                return;
            }

            // The settlement has counted the round in the saved progress; the tab catches up with it.
            _inRound = true;
            try
            {
                ShowSavedProgress();
                CheckIfComplete(round.Won > 0);
            }
            finally
            {
                _inRound = false;
            }
        });
        MissionClaimButton?.AddListener(ClaimButton);
        SetUp();
        Loc.Bind(this, () => Redraw(false));
    }

    protected override void OnDestroy()
    {
        _settled?.Dispose();
        _claimHold.Release();
    }

    /// <summary>Takes the chain of the table's stakes and its saved counters; nothing at a tournament.</summary>
    public void SetUp()
    {
        var save = Save;
        var mode = TableMode.Of(World);
        MissionTab?.SetActive(mode.IsSolo);
        if (save == null || !mode.IsSolo || mode.Tier is not { } tier)
        {
            _tier = null;
            MissionObject = null;
            return;
        }

        _tier = tier;
        MissionObject = tier switch
        {
            StakeTier.Mid => MidMissions,
            StakeTier.High => HighMissions,
            _ => LowMissions,
        };
        MissionCounter = Math.Max(0, MissionCounters.Position(save, tier));
        MissionCounterTemp = MissionRules.ChainIndex(tier, MissionCounter);
        TempAmountCounter = Current is { } m ? Math.Max(0, MissionCounters.Progress(save, tier, m.WhatYouNeedToComplete)) : 0;
        CheckIfComplete(false);
    }

    /// <summary>One settled spin (or a purchase) counts towards the current mission, up to its target.</summary>
    public void SpinCounterPlusOne(int spins, int bet, int win, bool byStrategy, int buyEstate)
    {
        if (Current is not { } mission || MissionRules.IsComplete(mission, TempAmountCounter))
        {
            return;
        }

        var before = TempAmountCounter;
        TempAmountCounter = MissionRules.AddProgress(mission, TempAmountCounter, spins, bet, win, byStrategy ? 1 : 0, buyEstate);
        AnimateBar();
        ReportTutorialStep(before);
    }

    // The first mission's second spin is a step of the first session's tutorial.
    private void ReportTutorialStep(int before)
    {
        if (_tier == StakeTier.Low && MissionCounterTemp == 0 && before != 2 && TempAmountCounter == 2 &&
            Analytics is { FirstSession: true } analytics)
        {
            analytics.Tutorial(6);
        }
    }

    // The progress as saved, with the bar moving to it.
    private void ShowSavedProgress()
    {
        if (Current is not { } mission || _tier is not { } tier || Save is not { } save)
        {
            return;
        }

        var before = TempAmountCounter;
        TempAmountCounter = Math.Max(0, MissionCounters.Progress(save, tier, mission.WhatYouNeedToComplete));
        if (TempAmountCounter != before)
        {
            AnimateBar();
        }

        ReportTutorialStep(before);
    }

    /// <summary>Stores the progress, and lights the claim when the target is reached.</summary>
    public void CheckIfComplete(bool lastSpinIsWin)
    {
        if (Current is not { } mission || _tier is not { } tier || Save is not { } save)
        {
            return;
        }

        TempAmountCounter = Math.Min(TempAmountCounter, mission.AmountToComplete);
        MissionCounters.SetPosition(save, tier, MissionCounter);
        MissionCounters.SetProgress(save, tier, mission.WhatYouNeedToComplete, TempAmountCounter);
        if (!_inRound && !_paying)
        {
            save.Save();
        }

        var complete = Redraw(true);
        if (complete && tier == StakeTier.Low && GetComponent<ClubTutorial>() is { } tutorial)
        {
            var delay = lastSpinIsWin ? HighlightAfterWin : HighlightAfterLoss;
            if (MissionCounter == 0)
            {
                tutorial.ClaimFirstMission(delay);
            }
            else if (MissionCounter == 1 && !StandOwned(save))
            {
                tutorial.ClaimHotDogStandMission(delay);
            }
        }
    }

    /// <summary>The test button: a spin, a bet and a win of 2,000, a strategy spin and a purchase.</summary>
    public void SpinPlusOneTestButton()
    {
        // AddProgress uses just the value of the current kind, so one press moves a mission of any
        // known kind: a bet target of 1,000 is met at once, a target of 5 spins gains 1.
        SpinCounterPlusOne(1, 2000, 2000, true, 1);
        CheckIfComplete(false);
    }

    /// <summary>The stand's mission is on and the player owns the stand already (bought after the mission was done).</summary>
    public bool StandBoughtMeanwhile => MissionCounter == 1 && Save is { } save && StandOwned(save);

    public static bool StandOwned(SaveSystem save) => ClubRules.Level(save.ListOfProperties, ClubProperties.HotDogStand) > 0;

    // Draws the tab; returns whether the mission is complete. The animations start only when asked.
    private bool Redraw(bool animate)
    {
        if (Current is not { } mission || Save is not { } save)
        {
            return false;
        }

        var complete = MissionRules.IsComplete(mission, TempAmountCounter);
        string T(string key) => Loc.T(this, key);
        if (MissionClaimButton != null)
        {
            var labels = MissionClaimButton.GameObject.Children.Select(c => c.GetComponent<Label>()).OfType<Label>().ToList();
            if (labels.Count > 0)
            {
                labels[0].Text = MissionRules.ActionLabel(mission, complete, T);
            }

            if (labels.Count > 1)
            {
                labels[1].Text = MissionRules.RewardLabel(mission, complete, StandOwned(save), T, Format.NumbersOf(World));
            }

            // Dark ink on the lit gold button, cream on the panel while it waits.
            foreach (var label in labels.Take(2))
            {
                label.Color = complete ? Theme.Ink : Theme.Cream;
            }

            if (MissionClaimButton.GetComponent<Image>() is { } image)
            {
                image.Color = image.Color.WithAlpha(complete ? (byte)255 : (byte)1);
            }

            if (animate)
            {
                Animate(complete);
            }
        }

        if (LevelText != null)
        {
            LevelText.Text = MissionRules.LevelText(MissionCounter, T);
        }

        if (ActualMissionText != null && MissionRules.ProgressText(mission, TempAmountCounter, T, Format.NumbersOf(World)) is { } progress)
        {
            ActualMissionText.Text = progress;
        }

        if (animate)
        {
            AnimateBar();
        }

        return complete;
    }

    private void Animate(bool complete)
    {
        if (MissionClaimButton?.GetComponent<TransformScaleAnim>() is not { } anim)
        {
            return;
        }

        if (complete)
        {
            anim.AnimationScaleInOut(ScaleAnimId);
            anim.ShinyEfectStart(ShineAnimId);
            // This branch runs at each check while the claim waits, so the flag lets the shake
            // start once.
            if (!ShakeAnimOn)
            {
                ShakeAnimOn = true;
                anim.startShake = true;
                anim.AnimationShake(ShakeAnimId);
            }

            return;
        }

        anim.StopScaleAnimation(ScaleAnimId);
        anim.ShinyEffectStop(ShineAnimId);
        anim.StopShakeAnimation(ShakeAnimId);
        // A repeat already waiting must not shake the idle button.
        anim.startShake = false;
    }

    private void AnimateBar()
    {
        if (Current is not { } mission || FillBarBackground is not { } background || background.GameObject.ChildCount == 0)
        {
            return;
        }

        var fill = background.GameObject.GetChild(0);
        // The fill takes its share of the background: at 300 wide, 2 of 5 gives 120.
        var width = MissionRules.FillWidth(background.Rect.Size.X, mission, TempAmountCounter);
        // A round calls this twice, from SpinCounterPlusOne and from Redraw; ending the running
        // tween keeps two from resizing the bar at once.
        World.Tweens.KillTarget(fill);
        fill.Rect.SizeTo(new System.Numerics.Vector2(width, fill.Rect.SizeDelta.Y), BarSeconds);
    }
}
