using Roulette.Engine;
using Roulette.Game.Progression;
using Roulette.Game.Ui;

namespace Roulette.Game.BettingSystems;

/// <summary>
/// On the strategy spin button: holding it switches auto-spin on, after which the button presses itself
/// whenever the engine is ready for the next spin. Any new press switches it off (the press still counts).
/// </summary>
public sealed class AutoSpin : Component, IPointerDownHandler, IPointerUpHandler, IAutoSpinSwitch
{
    public const string StopLabelKey = "Strategy.AutoStop";

    public bool autoSpin;
    public bool pointerDown;
    public float pointerDownTimer;
    public float requiredHoldTime = 1f;
    public StrategyGamePlay? StrategyGamePlayScript;

    /// <summary>Raised when auto-spin switches on or off, so the bar can change its labels.</summary>
    public event Action? Changed;

    public bool AutoSpinning => autoSpin;

    public void OnPointerDown(PointerEventData e)
    {
        SwitchOff();
        pointerDown = true;
    }

    public void OnPointerUp(PointerEventData e)
    {
        pointerDown = false;
        pointerDownTimer = 0;
    }

    public void SwitchOff()
    {
        if (autoSpin)
        {
            autoSpin = false;
            Changed?.Invoke();
        }
    }

    protected override void Update()
    {
        if (pointerDown)
        {
            pointerDownTimer += World.Time.DeltaTime;
            if (pointerDownTimer >= requiredHoldTime && !autoSpin)
            {
                autoSpin = true;
                Changed?.Invoke();
            }
        }

        if (!autoSpin || StrategyGamePlayScript is not { SpinButtonStrategyClickable: true } engine || engine.SpinStrategyBtn is not { } button)
        {
            return;
        }

        if (button.GameObject.ChildCount > 0 && button.GameObject.GetChild(0).GetComponent<Label>() is { } label)
        {
            label.Text = Loc.T(this, StopLabelKey);
        }

        button.Invoke();
    }
}
