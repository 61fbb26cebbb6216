using Roulette.Engine;
using Roulette.Game.Rewards;
using Roulette.Game.Rounds;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Tournament;

/// <summary>
/// A tournament's round timer, on the spin button, every physics step: the countdown, bets closing 2 s before the
/// spin, the automatic spin, the wait for the validated clock (5 s, then back to the lobby) and the end after the
/// last spin has been settled by everyone.
/// </summary>
public sealed class TournamentSpin : Component
{
    public const float CountDownAt = 4f;
    public const float CloseBetsAt = 2f;
    public const float GiveUpSeconds = 5f;
    public const float OverlayAlpha = 0.7f;
    public const float FadeSeconds = 0.4f;

    public float TimeToSpin = 20f;
    public float TimeTemp;
    public int SpinCount;
    public bool EndOfTournamnetState;
    public bool CountDownSound;
    public float timeWithoutWifi;

    public ITableRound? Round;
    public GameObject? ResultTab;
    public GameObject? ResultTabContainer;
    public Image? ResultTabBackground;
    public Label? SpinButtonText;
    public GameObject? ReconnectingText;
    public Tournaments? Tournament;

    private bool _overlayShown;

    private WorldTime? Clock => World.Services.TryGet<WorldTime>();

    /// <summary>The reconnection notice is up (dimmed result background and the text).</summary>
    public bool Reconnecting => _overlayShown;

    protected override void FixedUpdate()
    {
        if (Round is not { SpinButtonClickable: true } spin || Tournament is not { } session)
        {
            return;
        }

        var step = World.Time.DeltaTime;
        if (SpinCount > 0 && !EndOfTournamnetState)
        {
            World.Time.KeepAwake(); // the round's countdown runs with the frames
            if (TimeTemp > 0)
            {
                Countdown(session, step);
            }
            else if (Clock is { SystemTimeEqualsServeTime: true })
            {
                StartRound(session, spin);
            }
            else
            {
                WaitForClock(session, step);
            }
        }
        else if (SpinCount <= 0 && !EndOfTournamnetState && session.ListOfBots.All(b => !b.HasChipsOnLayout))
        {
            // Every bot has settled the last spin, so the standings hold the tenth round for everybody.
            EndOfTournamnetState = true;
            session.EndOfTournament();
        }
    }

    private void Countdown(Tournaments session, float step)
    {
        TimeTemp -= step;
        if (TimeTemp < CountDownAt && !CountDownSound)
        {
            CountDownSound = true;
            World.Sound()?.CountDownMultiplayer();
        }

        if (TimeTemp < CloseBetsAt)
        {
            session.CloseBets = true;
            SetLabel(TournamentLeaderBoard.ClosingBets(Loc.T(this, "Mp.ClosingBets")));
            session.BetsClosing();
        }
        else
        {
            SetLabel(TournamentLeaderBoard.Countdown(Loc.T(this, "Mp.Spin"), TimeTemp));
        }
    }

    private void StartRound(Tournaments session, ITableRound spin)
    {
        if (timeWithoutWifi != 0 || _overlayShown)
        {
            HideOverlay();
        }

        timeWithoutWifi = 0;
        spin.SpinStartButton(false);
        CountDownSound = false;
        TimeTemp = TimeToSpin;
        foreach (var bot in session.ListOfBots)
        {
            bot.AlreadyPlaced = false;
        }

        SpinCount--;
        session.CloseBets = false;

        // Each round re-validates the clock, so the next one spins only on a clock that is still confirmed.
        Clock?.StartCheck();
    }

    private void WaitForClock(Tournaments session, float step)
    {
        timeWithoutWifi += step;
        if (!_overlayShown)
        {
            ShowOverlay();
        }

        if (timeWithoutWifi > GiveUpSeconds)
        {
            session.ReturnToMenuButton();
        }
    }

    private void ShowOverlay()
    {
        _overlayShown = true;
        if (ResultTabBackground is not { } background)
        {
            ReconnectingText?.SetActive(true);
            return;
        }

        background.GameObject.SetActive(true);
        background.RaycastTarget = true;
        World.Tweens.KillTarget(background);
        background.Fade(OverlayAlpha, FadeSeconds).Then(() =>
        {
            if (_overlayShown)
            {
                ReconnectingText?.SetActive(true);
            }
        });
    }

    private void HideOverlay()
    {
        _overlayShown = false;
        if (ResultTabBackground is not { } background)
        {
            ReconnectingText?.SetActive(false);
            return;
        }

        World.Tweens.KillTarget(background);
        background.Fade(0f, FadeSeconds).Then(() =>
        {
            ReconnectingText?.SetActive(false);
            background.RaycastTarget = false;
        });
    }

    private void SetLabel(string text)
    {
        if (SpinButtonText != null && SpinButtonText.Text != text)
        {
            SpinButtonText.Text = text;
        }
    }
}
