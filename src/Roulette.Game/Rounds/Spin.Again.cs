using System.Numerics;

namespace Roulette.Game.Rounds;

/// <summary>
/// SPIN tapped while the win pop-up is up: the pop-up closes at once and, as soon as the table is ready, the round's
/// bets go down again and the next spin starts. The pop-up's backdrop takes the tap, so only one over the button counts.
/// </summary>
public sealed partial class Spin
{
    private bool _spinAgainQueued;
    private bool _repeatingForSpin;

    public void TapOverWinPopUp(Vector2 canvasPoint)
    {
        if (!WinPopUpOpen || Mode.IsTournament || RouletteIsSpinByStrategy
            || SpinButton is not { ActiveInHierarchy: true } button || !button.Rect.ContainsCanvasPoint(canvasPoint))
        {
            return;
        }

        _spinAgainQueued = true;
        Result?.CloseWinPopUpNow();
    }

    private void SpinAgainWhenReady()
    {
        if (!_spinAgainQueued || !SpinButtonClickable || WinPopUpOpen || Rack is not { } rack)
        {
            return;
        }

        if (rack.ListOfOrderedChip.Count == 0)
        {
            if (_repeatingForSpin || rack.ListOfChipsRoundBefore.Count == 0)
            {
                // The repeat was refused, and said why; nothing to spin.
                _spinAgainQueued = _repeatingForSpin = false;
                return;
            }

            _repeatingForSpin = true;
            rack.RepeatBetsButton();
            return;
        }

        _spinAgainQueued = _repeatingForSpin = false;
        SpinStartButton(false);
    }
}
