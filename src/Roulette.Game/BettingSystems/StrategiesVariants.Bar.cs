using System.Globalization;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rewards;
using Roulette.Game.Services;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.BettingSystems;

/// <summary>The control bar: a run swaps the betting controls for the strategy bar and turns the strategy button into Stop.</summary>
public sealed partial class StrategiesVariants
{
    public const float BarSlideSeconds = 0.4f;
    public const float HiddenY = -300f;
    public const string PulseId = "StrategyBtn";
    public const string ShakeId = "StrategyBtnShake";
    public const string ShineId = "StrategyBtnShine";

    public GameObject? BarForChips;
    public GameObject? UndoButton;
    public GameObject? DoubleButton;
    public GameObject? RepeatButton;
    public GameObject? ClearButton;
    public GameObject? SpinButton;
    public GameObject? BarStrategies;
    public Label? StrategyNameText;
    public Label? RoundText;
    public Label? CurrentBetText;
    public Label? CurrentProfitText;
    public Button? SpinForStrategies;
    public GameObject? StrategyButton;
    public Button? PlayStrategyButton;

    /// <summary>Where the strategy bar and its spin button rest while a run plays.</summary>
    public float BarStrategiesShownY = 15f;
    public float SpinForStrategiesShownY = 150f;

    private readonly Dictionary<GameObject, float> _restY = [];

    // Stop pressed while a spin of the run was under way: the run ends once that spin has been settled.
    private bool _stopAsked;

    /// <summary>The player has asked to end the run; it ends after the spin in progress.</summary>
    public bool StopAsked => _stopAsked;

    private StrategyGamePlay? Engine => GetComponent<StrategyGamePlay>();
    private AutoSpin? Auto => SpinForStrategies?.GetComponent<AutoSpin>();
    private bool InLobby => World.ActiveScene == SceneNames.Menu;
    private Analytics? Analytics => World.Services.TryGet<Analytics>();

    /// <summary>The catalog's Play: starts the run at the table; in the lobby takes the choice to the low table.</summary>
    public void PlayStrategyBtn()
    {
        if (Strategy is not { } strategy)
        {
            return;
        }

        if (InLobby)
        {
            World.Sound()?.Click();
            var save = World.Services.TryGet<SaveSystem>();
            var table = StrategyTableChoice.For(strategy.AssetName, Bet, Spins, save?.ChipsInGame ?? 0, save?.VipPoints ?? 0);
            PendingStrategyRun.Hand(World, new PendingStrategyRun(strategy, VariantOfStrategy?.Name, [.. Fields.Select(f => f.Name)], table.Bet,
                table.Spins, World.Time.FrameCount, table.Mode, table.Fitted));
            if (GetComponent<TableSoloPlay>() is { } tables)
            {
                tables.ToTablePlay(table.Mode);
            }

            return;
        }

        if (Engine is not { } engine || engine.Running || !engine.SpinButtonStrategyClickable)
        {
            return;
        }

        World.Sound()?.Click();
        var shownBet = StrategyNames.IsLabouchere(strategy.AssetName) ? 2 * Bet : Bet;
        SetStrategyBarText(strategy, 0, Spins, shownBet, 0);
        if (GetComponent<Shop>() is { Open: true } shop)
        {
            shop.BackBtnShop();
        }

        GetComponent<Strategies>()?.BackBtnStrategies(true);
        SlideBettingControls(away: true);
        SetStrategyButton(running: true);
        Slide(BarStrategies, BarStrategiesShownY, Ease.InBack);
        Slide(SpinForStrategies?.GameObject, SpinForStrategiesShownY, Ease.InBack);
        GetComponent<ChipsScrollRect>()?.ChipSelectUnselect(false);
        engine.BeginRun(strategy, VariantOfStrategy, Bet, Spins, Fields);
        Analytics?.StrategyStart(strategy.StrategyName, Bet, Spins);
    }

    /// <summary>
    /// Ends a run: the betting controls come back and the engine returns to idle. During a strategy spin the end is
    /// kept for when that spin has been settled, and auto-spin stops at once.
    /// </summary>
    public void StopStrategy(bool completed)
    {
        if (Engine is not { } engine || !engine.Running)
        {
            return;
        }

        if (!engine.SpinButtonStrategyClickable)
        {
            if (!_stopAsked)
            {
                _stopAsked = true;
                Auto?.SwitchOff();
                World.Sound()?.Click();
                GetComponent<TotalBet>()?.ShowMessage(Loc.T(this, "Strategy.StopAfterSpin"));
            }

            return;
        }

        _stopAsked = false;

        World.Sound()?.Click();
        SlideBettingControls(away: false);
        Slide(BarStrategies, HiddenY, Ease.OutBack);
        Slide(SpinForStrategies?.GameObject, HiddenY, Ease.OutBack);
        SetStrategyButton(running: false);
        var rack = GetComponent<ChipsScrollRect>();
        rack?.ClearBetsButton(false);
        Analytics?.StrategyEnd(engine.CurrentStrategy?.StrategyName ?? "", completed, engine.ActualProfit);
        Auto?.SwitchOff();
        engine.ResetRun();

        // The result pop-up gives the rack back when it closes; a plain stop gives it back now.
        if (World.FindObjectOfType<PopUpStrategyEnd>() == null)
        {
            rack?.ChipSelectUnselect(true);
        }
    }

    public void SetStrategyBarText(StrategyDefinition ParameterStrategy, int ParameterActualSpins, int ParameterSpins, int ParameterCurrentBet,
        long ParameterCurrentProfit)
    {
        SetText(StrategyNameText, ParameterStrategy.StrategyName);
        SetText(RoundText, (ParameterActualSpins + 1).ToString(CultureInfo.InvariantCulture) + "/" + ParameterSpins.ToString(CultureInfo.InvariantCulture));
        SetText(CurrentBetText, Format.Plain(ParameterCurrentBet));
        SetText(CurrentProfitText, Format.Plain(ParameterCurrentProfit));
        DrawSpinLabels();
    }

    /// <summary>The strategy spin button's labels follow auto-spin.</summary>
    public void DrawSpinLabels()
    {
        if (SpinForStrategies?.GameObject is not { } button || button.ChildCount < 2)
        {
            return;
        }

        var on = Auto?.autoSpin == true;
        SetText(button.GetChild(0).GetComponent<Label>(), Loc.T(this, on ? "Strategy.StopAutospin" : "Strategy.Spin"));
        SetText(button.GetChild(1).GetComponent<Label>(), Loc.T(this, on ? "Strategy.Autospin" : "Strategy.Hold"));
    }

    private void StartBar()
    {
        Remember(BarForChips, UndoButton, DoubleButton, RepeatButton, ClearButton, SpinButton);
        if (Auto is { } auto)
        {
            auto.Changed += DrawSpinLabels;
        }

        SetStrategyButton(running: false);
        Loc.Bind(this, RedrawTexts);
    }

    // After a change of language: the same labels in the new one, nothing else touched.
    private void RedrawTexts()
    {
        SetStrategyLabel(Engine?.Running == true);
        DrawSpinLabels();
    }

    private void SetStrategyLabel(bool running)
    {
        if (StrategyButton is { ChildCount: > 0 } go && go.GetChild(0).GetComponent<Label>() is { } label)
        {
            label.Text = Loc.T(this, running ? "Strategy.Stop" : "Strategy.Strategy");
        }
    }

    protected override void Update()
    {
        if (_stopAsked && Engine is { } engine && (!engine.Running || engine.SpinButtonStrategyClickable))
        {
            // A run that ended by itself meanwhile needs no stop.
            if (engine.Running)
            {
                StopStrategy(false);
            }

            _stopAsked = false;
        }

        PendingRunAfterSeating();
        PressStrategySpinWithSpace();
    }

    // Same rule as the spin button: only while the button is ready and a click could reach it.
    private void PressStrategySpinWithSpace()
    {
        if (!World.Keyboard.WasPressed(Key.Space) || Engine is not { SpinButtonStrategyClickable: true, Running: true }
            || SpinForStrategies is not { } button)
        {
            return;
        }

        if (ClickReach.CanReach(button.GameObject) && World.Keyboard.Consume(Key.Space))
        {
            Auto?.SwitchOff();
            button.Invoke();
        }
    }

    private void SetStrategyButton(bool running)
    {
        if (StrategyButton is not { } go)
        {
            return;
        }

        SetStrategyLabel(running);
        var anim = go.GetComponent<TransformScaleAnim>();
        if (running)
        {
            anim?.StopScaleAnimation(PulseId);
            anim?.ShinyEffectStop(ShineId);
            anim?.StopShakeAnimation(ShakeId);
        }
        else
        {
            anim?.AnimationScaleInOut(PulseId);
            anim?.ShinyEfectStart(ShineId);
            anim?.AnimationShake(ShakeId);
        }

        if (go.GetComponent<Button>() is { } button)
        {
            button.RemoveAllListeners();
            if (running)
            {
                button.AddListener(() => StopStrategy(false));
            }
            else if (GetComponent<Strategies>() is { } catalog)
            {
                button.AddListener(catalog.ClearChipsThanOpenStrategies);
            }
        }
    }

    private void SlideBettingControls(bool away)
    {
        foreach (var control in new[] { BarForChips, UndoButton, DoubleButton, RepeatButton, ClearButton, SpinButton })
        {
            // Controls that ride on the chip bar move with it.
            if (control == null || (control != BarForChips && BarForChips != null && IsBelow(control, BarForChips)))
            {
                continue;
            }

            Slide(control, away ? HiddenY : _restY.GetValueOrDefault(control, control.Rect.AnchoredY), away ? Ease.OutBack : Ease.InBack);
        }
    }

    private void Remember(params GameObject?[] controls)
    {
        foreach (var control in controls)
        {
            if (control != null)
            {
                _restY[control] = control.Rect.AnchoredY;
            }
        }
    }

    private void Slide(GameObject? control, float y, Ease ease)
    {
        if (control == null)
        {
            return;
        }

        World.Tweens.KillTarget(control.Rect);
        control.Rect.MoveAnchoredY(y, BarSlideSeconds, ease);
    }

    private static bool IsBelow(GameObject child, GameObject parent)
    {
        for (var o = child.Parent; o != null; o = o.Parent)
        {
            if (o == parent)
            {
                return true;
            }
        }

        return false;
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
