using System.Globalization;
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rounds;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.BettingSystems;

/// <summary>
/// Plays a betting system at a solo table: builds each spin's bet out of chips, has the wheel spun, reads back
/// the outcome, works out the next bet and ends the run after its last spin or when the balance runs short.
/// The chips go through the table's own stake path, so settlement, parking and the seated record cover them.
/// </summary>
public sealed partial class StrategyGamePlay : Component
{
    public const float SpinAfterSeconds = 1.4f;
    public const float BalanceStopSeconds = 1.6f;
    public const float StackRefusalStopSeconds = 1f;
    public const float ChipMoveSeconds = 0.4f;

    /// <summary>Up to this many stacks each show their value; more show one total.</summary>
    public const int MaxTaggedStacks = 4;

    public StrategyDefinition? CurrentStrategy;
    public GameObject? VariantOfCurrnetStrategy;
    public int BetOfCurrentStrategy;
    public int SpinOfCurrentStrategy;
    public List<GameObject> FieldsOfCurrentStrategy = [];
    public int ActualSpinOfCurrentStrategy;
    public List<Slot> WhereIsChipPlaced = [];

    /// <summary>No strategy spin is under way (read from the table's gate).</summary>
    public bool SpinButtonStrategyClickable => !TableGate.Of(World).IsHeld(GateHolds.StrategySpin);

    // Scene references.
    public TableAreas? Areas;
    public GameObject? PosWhereToSpawn;
    public Button? SpinStrategyBtn;
    public GameObject? Canvas;
    public Func<GameObject, PopUpStrategyEnd>? ResultPopUpTemplate;

    // From the bet's placing to the spin's settling nothing else may use the table; the run itself only keeps
    // unasked dialogs away until it has ended.
    private readonly GateHandle _strategySpin = new(GateHolds.StrategySpin, TableActions.Covered);
    private readonly GateHandle _runHold = new(GateHolds.StrategyRun, TableActions.Prompt);
    private readonly StrategyRun _run = new();
    private readonly List<Routine> _pending = [];
    private bool _ending;

    public long Profit { get => _run.Profit; set => _run.Profit = value; }
    public long ActualProfit { get => _run.ActualProfit; set => _run.ActualProfit = value; }
    public List<int> ListForLabouchereSystem => _run.ListForLabouchereSystem;
    public List<int> ListForFibonacciSystem => _run.ListForFibonacciSystem;

    /// <summary>A run is loaded (waiting or spinning).</summary>
    public bool Running => CurrentStrategy != null;

    private Spin? SpinCycle => GetComponent<Spin>();
    private ChipsScrollRect? Rack => GetComponent<ChipsScrollRect>();
    private TotalBet? Balance => GetComponent<TotalBet>();
    private StrategiesVariants? Bar => GetComponent<StrategiesVariants>();
    private AutoSpin? Auto => SpinStrategyBtn?.GetComponent<AutoSpin>();

    /// <summary>Loads a run and gives its first bet (twice the base for the Labouchere systems).</summary>
    public int BeginRun(StrategyDefinition strategy, GameObject? variant, int bet, int spins, IEnumerable<GameObject> fields)
    {
        CancelPending();
        _ending = false;
        CurrentStrategy = strategy;
        _runHold.Take(this);
        VariantOfCurrnetStrategy = variant;
        BetOfCurrentStrategy = bet;
        SpinOfCurrentStrategy = spins;
        FieldsOfCurrentStrategy = [.. fields];
        ActualSpinOfCurrentStrategy = 0;
        _runChips.Clear();
        _resultPopUp = null;
        var first = _run.Start(strategy.AssetName, bet, spins);
        KeepForecast();
        BindNextSpin(first);
        return first;
    }

    /// <summary>The strategy spin button: places one spin's bet of <paramref name="ParameterBet"/> and has the wheel spun.</summary>
    public void SpinStrategyButton(StrategyDefinition ParameterStrategy, GameObject? ParameterVariant, int ParameterBet, int ParameterSpin,
        IReadOnlyList<GameObject> ParameterFields)
    {
        if (!SpinButtonStrategyClickable || _ending || !Running)
        {
            return;
        }

        if ((Balance?.ChipsAtTable ?? 0) < ParameterBet)
        {
            Balance?.ShowMessage(Loc.T(this, "Strategy.NotEnoughBalance"));
            Auto?.SwitchOff();
            _ending = true;
            var text = EndText();
            // The result counts the spins played: a run ruined on its first spin of three shows one spin.
            var (bet, spins, profit) = (BetOfCurrentStrategy, ActualSpinOfCurrentStrategy, Profit);
            _pending.Add(Invoke(() => StopStrategy(text, bet, spins, profit, false), BalanceStopSeconds));
            return;
        }

        var plan = StrategyPlacement.Plan(ParameterStrategy.AssetName, ParameterVariant?.Name,
            [.. ParameterFields.Select(f => f.Name)], ParameterBet, SpinCycle?.IsAmerican ?? false);
        if (plan.Total <= 0)
        {
            Log.Line($"Strategy {ParameterStrategy.AssetName} places nothing");
            return;
        }

        _strategySpin.Take(this);
        SpinStrategyBtn?.RemoveAllListeners();
        WhereIsChipPlaced = [.. plan.Positions.Select(AreaNamed).OfType<Slot>()];
        if (SpinCycle is { } spin)
        {
            spin.BetFromStrategy = ParameterBet;
        }

        // One label redraw and at most one save for the whole bet.
        var tagEach = plan.Stacks.Count <= MaxTaggedStacks;
        var positions = new List<Vector2>();
        using (World.Services.TryGet<SaveSystem>()?.Chips?.Batch())
        {
            foreach (var stack in plan.Stacks)
            {
                var slots = stack.Areas.Select(AreaNamed).OfType<Slot>().ToList();
                var position = StackPosition(stack, slots);
                positions.Add(position);
                if (!NewChipsSpawn(stack.Value, position, slots, tagEach))
                {
                    return;
                }
            }
        }

        if (!tagEach && Rack is { } tagged && positions.Count > 0)
        {
            // Many stacks at once (Strategy 666's 35): one tag with the spin's total, amid them.
            var amid = positions.Aggregate(Vector2.Zero, (sum, p) => sum + p) / positions.Count;
            _pending.Add(Invoke(() => PopUpValueForChips.Create(tagged.ChipParent, amid, 0f).ShowValueOfStack(plan.Total), ChipMoveSeconds));
        }

        // Every stack would start the wheel 1.4 s after it is placed; they are placed together, so one call does.
        _pending.Add(Invoke(() => SpinCycle?.SpinStartButton(true), SpinAfterSeconds));
    }

    /// <summary>The spin cycle has settled and cleared the strategy's spin.</summary>
    public void StrategySpinSettled() => _strategySpin.Release();

    /// <summary>A spin of the run won: one of its positions is among the winning areas.</summary>
    public void WinByStrategy(long WinAmount, int BetOfSpinBefore) => Outcome(true, WinAmount, BetOfSpinBefore);

    /// <summary>A spin of the run lost.</summary>
    public void LoseByStrategy(long WinAmount, int BetOfSpinBefore) => Outcome(false, WinAmount, BetOfSpinBefore);

    /// <summary>The catalog, from the table's own button or after the layout was cleared for it.</summary>
    public void OpenStrategiesButton() => GetComponent<Strategies>()?.OpenStrategiesButton();

    /// <summary>Ends the run: the bar puts the table back on the next frame, and the result pop-up opens.</summary>
    public void StopStrategy(string StrategyEndText, int Bet, int Spins, long ProfitOfRun, bool Completed)
    {
        Auto?.SwitchOff();
        _strategySpin.Release();
        _pending.Add(StartCoroutine(NextFrame(() =>
        {
            Bar?.StopStrategy(Completed);
            _ending = false;
        })));
        // In front of the whole table, top buttons included, so nothing behind it can be clicked.
        if (ResultPopUpTemplate?.Invoke(Canvas ?? GameObject) is { } popUp)
        {
            popUp.Rect.UniformScale = 1f;
            popUp.PopUpStrategyEndSettings(StrategyEndText, Bet, Spins, ProfitOfRun, 0.7f, 0.4f, 0.4f, true, false);
            ShowRunChart(popUp);
            RankInForecast(popUp);
        }
    }

    /// <summary>Back to idle: the control bar's reset at the end of a run.</summary>
    public void ResetRun()
    {
        CancelPending();
        _ending = false;
        ActualSpinOfCurrentStrategy = 0;
        BetOfCurrentStrategy = 0;
        CurrentStrategy = null;
        _runHold.Release();
        VariantOfCurrnetStrategy = null;
        _run.Profit = 0;
        _run.ActualProfit = 0;
        SpinOfCurrentStrategy = 0;
        FieldsOfCurrentStrategy.Clear();
        _run.ListForLabouchereSystem.Clear();
        _run.ListForFibonacciSystem.Clear();
        SpinStrategyBtn?.RemoveAllListeners();
    }

    /// <summary>"{0} {1}": the system's display name and "has ended".</summary>
    public string EndText() =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}", CurrentStrategy?.StrategyName ?? "", Loc.T(this, "Strategy.HasEnded"));

    // A pause between placing and spinning takes the chips back to the wallet; the spin is offered again on return.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || SpinButtonStrategyClickable || SpinCycle is not { SpinButtonClickable: true })
        {
            return;
        }

        CancelPending();
        foreach (var chip in Rack?.ListOfOrderedChip ?? [])
        {
            World.Tweens.KillTarget(chip.GameObject);
        }

        _strategySpin.Release();
        if (Running && SpinCycle is { } spin)
        {
            BindNextSpin(spin.BetFromStrategy);
        }
    }

    private void Outcome(bool won, long win, int betBefore)
    {
        SpinStrategyBtn?.RemoveAllListeners();
        if (CurrentStrategy is not { } strategy)
        {
            return;
        }

        if (ActualSpinOfCurrentStrategy < SpinOfCurrentStrategy)
        {
            var next = _run.Next(won, win, betBefore);
            Bar?.SetStrategyBarText(strategy, ActualSpinOfCurrentStrategy, SpinOfCurrentStrategy, next, Profit);
            BindNextSpin(next);
            return;
        }

        _run.Credit(win);
        var n = SpinOfCurrentStrategy;
        Bar?.SetStrategyBarText(strategy, n - 1, n, betBefore, Profit);
        _ending = true;
        StopStrategy(EndText(), BetOfCurrentStrategy, n, Profit, true);
    }

    private void BindNextSpin(int bet)
    {
        if (SpinStrategyBtn is not { } button || CurrentStrategy is not { } strategy)
        {
            return;
        }

        button.RemoveAllListeners();
        var variant = VariantOfCurrnetStrategy;
        var spins = SpinOfCurrentStrategy;
        var fields = FieldsOfCurrentStrategy.ToList();
        button.AddListener(() => SpinStrategyButton(strategy, variant, bet, spins, fields));
    }

    /// <summary>One stack: the greedy chips fly in from the spawn point, stake the table balance and land as a stack.</summary>
    private bool NewChipsSpawn(long ValueOfStackToShow, Vector2 PositionForChips, List<Slot> ListOfSlotsWhereIsChipPlaced, bool tag = true)
    {
        if (Rack is not { } rack || Balance is not { } balance)
        {
            return false;
        }

        if (balance.ChipsAtTable < ValueOfStackToShow)
        {
            balance.ShowMessage(Loc.T(this, "PopUp.NotEnoughtBalance"));
            _pending.Add(Invoke(AbandonSpin, StackRefusalStopSeconds));
            return false;
        }

        var spawn = PosWhereToSpawn?.Rect.Position ?? PositionForChips;
        var chips = new List<Chip>();
        var breakdown = ChipValues.Breakdown(ValueOfStackToShow);
        for (var i = 0; i < breakdown.Count; i++)
        {
            var chip = rack.ChipTemplates[breakdown[i]].Create(rack.ChipParent, "ChipStrategy");
            chip.SwitchColliderOff();
            chip.Rect.UniformScale = 1f;
            chip.Rect.Position = spawn;
            chip.SlotsWhereIsChipPlaced = ListOfSlotsWhereIsChipPlaced;
            chip.PlusTotalBet();
            rack.ListOfOrderedChip.Add(chip);
            chips.Add(chip);
        }

        for (var i = 0; i < chips.Count; i++)
        {
            var chip = chips[i];
            var target = PositionForChips + StackOffset(i);
            var flight = chip.Rect.Move(target, ChipMoveSeconds);
            if (i == chips.Count - 1)
            {
                var field = ListOfSlotsWhereIsChipPlaced.FirstOrDefault();
                flight.Then(() => Landed(rack, chip, field, tag ? ValueOfStackToShow : null));
            }
        }

        return true;
    }

    private Slot? AreaNamed(string name) => Areas?.Area(name);

    // A six-line stack sits on the layout's edge below its first two bottom-row numbers; the 0/00 split between the two zeros.
    private static Vector2 StackPosition(StrategyStack stack, List<Slot> slots)
    {
        if (slots.Count == 0)
        {
            return Vector2.Zero;
        }

        switch (stack.Spot)
        {
            case StackSpot.ZeroSplit when slots.Count >= 2:
                return (slots[0].Rect.Position + slots[1].Rect.Position) / 2;
            case StackSpot.SixLine when slots.Count >= 4:
                Span<Vector2> corners = stackalloc Vector2[4];
                slots[0].Rect.GetWorldCorners(corners);
                var bottom = corners[0].Y / RectTransform.UnitsPerWorldUnit;
                var x = (slots[0].Rect.Position.X + slots[3].Rect.Position.X) / 2;
                return new Vector2(x, bottom);
            default:
                return slots[0].Rect.Position;
        }
    }

    private static void Landed(ChipsScrollRect rack, Chip top, Slot? field, long? value)
    {
        if (top.IsDestroyed)
        {
            return;
        }

        if (value is { } shown)
        {
            PopUpValueForChips.Create(rack.ChipParent, top.Rect.Position, RaiseWithin(field, top)).ShowValueOfStack(shown);
        }

        rack.World.Sound()?.ChipBet();
    }

    // The tag rises above its stack only as far as its field's top edge, so it never lands on the field above.
    private static float RaiseWithin(Slot? field, Chip top)
    {
        if (field == null)
        {
            return Chip.PopUpRaise;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        field.Rect.GetWorldCorners(corners);
        var fieldTop = Math.Max(Math.Max(corners[0].Y, corners[1].Y), Math.Max(corners[2].Y, corners[3].Y));
        var room = fieldTop - top.Rect.CanvasPosition.Y - PopUpValueForChips.Size.Y / 2 - 2;
        return Math.Clamp(room, 0f, Chip.PopUpRaise);
    }

    // Chip i of a stack sits 1.5 right and 3 up of the one below, in canvas units.
    private static Vector2 StackOffset(int i) => new Vector2(1.5f * i, 3f * i) / RectTransform.UnitsPerWorldUnit;

    // A stack the balance could not cover: the chips of this spin go back and the run stops without its pop-up.
    private void AbandonSpin()
    {
        CancelPending();
        _strategySpin.Release();
        Bar?.StopStrategy(false);
    }

    private void CancelPending()
    {
        foreach (var routine in _pending)
        {
            StopCoroutine(routine);
        }

        _pending.Clear();
    }

    private static System.Collections.IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }
}
