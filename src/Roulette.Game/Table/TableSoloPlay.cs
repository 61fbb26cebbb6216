/*
 * Runs the choice of table in the lobby, numbering the tables 1 to 6 as stakes. Each frame it
 * pulses the buttons whose tables the player's chips and VIP points allow. A tap goes through
 * ToTablePlay, which either shows a refusal or saves the stakes and loads the game scene. Both
 * paths need the save found in Awake.
 */
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

/// <summary>The lobby's six tables: who may sit down, refusals as banner messages, and the entry itself.</summary>
public sealed class TableSoloPlay : Component
{
    public static readonly string[] PulseIds = ["Low", "Mid", "High", "LowTour", "MidTour", "HighTour"];

    public Button? LowStakesBtn;
    public Button? MidStakesBtn;
    public Button? HighStakesBtn;
    public Button? LowTournamnetStakesBtn;
    public Button? MidTournamnetStakesBtn;
    public Button? HighTournamnetStakesBtn;
    public PopUpNotEnoughBalance? PopUpGo;
    private Analytics? Analytics => World.Services.TryGet<Analytics>();

    private SaveSystem? _save;

    /// <summary>
    /// Same order as PulseIds, and index + 1 is the stakes number: index 3 is the low tournament,
    /// stakes 4, pulse "LowTour".
    /// </summary>
    public Button?[] AllButtons => [LowStakesBtn, MidStakesBtn, HighStakesBtn, LowTournamnetStakesBtn, MidTournamnetStakesBtn, HighTournamnetStakesBtn];

    protected override void Awake()
    {
        Haptics.Initialise(World);
        _save = World.Services.TryGet<SaveSystem>();
    }

    protected override void Update() => CheckIfCanBePlayed();

    public void ToTablePlay(int stakes)
    {
        World.Services.TryGet<AdsManager>()?.ShowInterstitial(() => Analytics?.Ads("Interstitial", "ScrTransition"));
        if (stakes is < 1 or > 6 || _save == null)
        {
            return;
        }

        // With no clock service registered, the time counts as unconfirmed.
        var serverTime = World.Services.TryGet<IGameClock>()?.SystemTimeEqualsServeTime ?? false;
        // The refusal is a localisation key, translated before it is shown; null lets the player
        // in.
        var refusal = TableEntryRules.Refusal(stakes, _save.ChipsInGame, _save.VipPoints, serverTime);
        if (refusal != null)
        {
            PopUp(Loc.T(this, refusal));
            return;
        }

        World.Tweens.KillAll();
        if (new TableMode(stakes).IsTournament)
        {
            Analytics?.GamePlayStart("Tournament", TableEntryRules.TierName(stakes));
            World.Sound()?.MusicStop();
        }

        // Stored and saved before the scene loads, so the choice is already in place when the
        // table starts.
        _save.SoloPlayStakes = stakes;
        _save.Save();
        Analytics?.ScreenTransition("Gameplay");
        World.LoadScene(SceneNames.GamePlay);
    }

    public void CheckIfCanBePlayed()
    {
        if (_save == null)
        {
            return;
        }

        var buttons = AllButtons;
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i]?.GetComponent<TransformScaleAnim>() is not { } anim)
            {
                continue;
            }

            // Server time is taken as confirmed here, so a pulse reflects only chips and VIP
            // points; the tap checks the real clock.
            if (TableEntryRules.CanSit(i + 1, _save.ChipsInGame, _save.VipPoints, serverTimeConfirmed: true))
            {
                anim.AnimationScaleInOut(PulseIds[i]);
            }
            else
            {
                anim.StopScaleAnimation(PulseIds[i]);
            }
        }
    }

    public void PopUp(string popUpText)
    {
        if (PopUpGo != null)
        {
            PopUpGo.OnSetActive(popUpText);
        }

        Haptics.Peek(World);
    }
}
