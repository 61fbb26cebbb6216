using System.Globalization;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Ui;

namespace Roulette.Game.Rounds;

/// <summary>The win pop-up: the amount slides in with fireworks, pulses, and leaves; then the spin goes on.</summary>
public sealed partial class SpinResult
{
    public const string WinPulseId = "WinScalceAmount";
    public const float WinContainerHiddenY = 1400f;
    public const float WinFadeSeconds = 0.4f;
    public const float WinBackgroundAlpha = 0.7f;
    public const float WinPulseSeconds = 0.3f;
    public const float WinHoldSeconds = 0.7f;

    private const string SoloAmountFormat = "<color=white><size=25><nobr>{0} <sprite index=0></nobr>";
    private const string TournamentAmountFormat = "<color=white><size=25><nobr>{0} <sprite=\"tourchip\" name=\"tourchip\"></nobr>";

    public GameObject? WinContainer;
    public Label? WinText;
    public Label? WinTextAmount;
    public Image? WinBackground;
    public FireworkParticles? FireworkParticle;

    public bool WinPopUpOpen { get; private set; }

    /// <summary>The amount line of the pop-up for a win at a solo table or in a tournament.</summary>
    public static string WinAmountText(long win, bool tournament, NumberFormatInfo numbers) =>
        string.Format(CultureInfo.InvariantCulture, tournament ? TournamentAmountFormat : SoloAmountFormat, Format.N0(win, numbers));

    private long _popUpWin;
    private SpinPace _pace = SpinPace.Normal;
    private Action<long>? _closed;
    private bool _closingWin;
    private int _popUpShown;

    // The rack hands out no chip while the win covers the table.
    private readonly GateHandle _winShown = new(GateHolds.WinShown, TableActions.TakeChip);

    protected override void OnDestroy() => _winShown.Release();

    /// <summary>Opens the pop-up on the next frame; <paramref name="closed"/> runs once it has gone and the chips fly.</summary>
    public void ShowWin(long win, bool tournament, SpinPace pace, Action<long> closed) =>
        Invoke(() => OpenWinPopUp(win, tournament, pace, closed), 0f);

    private void OpenWinPopUp(long win, bool tournament, SpinPace pace, Action<long> closed)
    {
        WinPopUpOpen = true;
        _popUpWin = win;
        _pace = pace;
        _closed = closed;
        _popUpShown++;
        if (World.Services.TryGet<Analytics>() is { FirstSession: true } analytics)
        {
            analytics.FirstSession = false;
        }

        _winShown.Take(this);

        if (WinText != null)
        {
            WinText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", Loc.T(this, "Popup.Win"));
        }

        if (WinTextAmount != null)
        {
            WinTextAmount.Text = WinAmountText(win, tournament, Format.NumbersOf(World));
        }

        WinContainer?.Parent?.SetAsLastSibling();
        WinContainer?.SetActive(true);
        WinBackground?.GameObject.SetActive(true);
        FireworkParticle?.Play();
        if (WinBackground == null)
        {
            SlideWinIn(win);
            return;
        }

        WinBackground.Fade(WinBackgroundAlpha, _pace.WinFadeSeconds).Then(() => SlideWinIn(win));
    }

    private void SlideWinIn(long win)
    {
        if (!WinPopUpOpen)
        {
            return;
        }

        World.Sound()?.WinPlayer();
        if (WinContainer == null)
        {
            PulseWin(win);
            return;
        }

        WinContainer.Rect.MoveAnchoredY(0f, _pace.WinFadeSeconds, Ease.OutBack).Then(() => PulseWin(win));
    }

    private void PulseWin(long win)
    {
        var pulse = WinTextAmount?.GetComponent<TransformScaleAnim>();
        pulse?.AnimationScaleInOut(WinPulseId);
        // A pop-up closed early by a tap must not have its old timers close the next one.
        var shown = _popUpShown;
        Invoke(() =>
        {
            pulse?.StopScaleAnimation(WinPulseId);
            Invoke(() =>
            {
                if (shown == _popUpShown)
                {
                    CloseWinPopUp(win);
                }
            }, _pace.WinHoldSeconds);
        }, _pace.WinPulseSeconds);
    }

    /// <summary>Closes the pop-up without its slide and fade; the timers still pending find it closed.</summary>
    public void CloseWinPopUpNow()
    {
        if (WinBackground != null)
        {
            World.Tweens.KillTarget(WinBackground.GameObject);
        }

        if (WinContainer != null)
        {
            World.Tweens.KillTarget(WinContainer);
            WinContainer.Rect.AnchoredY = WinContainerHiddenY;
        }

        CloseWinPopUp(_popUpWin, atOnce: true);
    }

    private void CloseWinPopUp(long win, bool atOnce = false)
    {
        // Closing at once wins over a slide-out under way (whose tweens were just stopped, so it would never end).
        if (!WinPopUpOpen || (_closingWin && !atOnce))
        {
            return;
        }

        _closingWin = true;
        void Faded()
        {
            if (!WinPopUpOpen)
            {
                return;
            }

            _closingWin = false;
            _winShown.Release();

            World.Tweens.Kill(WinPulseId);
            if (WinTextAmount != null)
            {
                WinTextAmount.Rect.UniformScale = 1f;
            }

            WinContainer?.SetActive(false);
            WinBackground?.GameObject.SetActive(false);
            WinPopUpOpen = false;
            _closed?.Invoke(win);
        }

        void SlidOut()
        {
            if (WinBackground == null)
            {
                Faded();
                return;
            }

            WinBackground.Fade(0f, _pace.WinFadeSeconds).Then(Faded);
        }

        if (atOnce)
        {
            Faded();
            return;
        }

        if (WinContainer == null)
        {
            SlidOut();
            return;
        }

        WinContainer.Rect.MoveAnchoredY(WinContainerHiddenY, _pace.WinFadeSeconds, Ease.InBack).Then(SlidOut);
    }
}
