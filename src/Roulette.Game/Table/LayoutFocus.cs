using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Services;
using Roulette.Game.Table.RacetrackBets;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

/// <summary>
/// The table from the keyboard: the arrows move a focus ring over the layout's spots, Enter puts the selected chip
/// down there as a click would, Backspace, Delete, D and R press the undo, clear, double and repeat buttons, and
/// 1-9 pick the rack's shown chips in order (0 the max chip). The keys act only where a click could: not while a
/// name is typed, a dialog or panel is in front, the tutorial runs or bets are closed. The mouse hides the ring.
/// </summary>
public sealed class LayoutFocus : Component, ITablePart
{
    public ChipsScrollRect? Rack;
    public TableAreas? Areas;
    public FocusRing? Ring;

    /// <summary>The rack's panel, holding the four editing buttons by name.</summary>
    public GameObject? RackPanel;

    private static readonly (Key Key, FocusMove Move)[] Arrows =
        [(Key.Up, FocusMove.Up), (Key.Down, FocusMove.Down), (Key.Left, FocusMove.Left), (Key.Right, FocusMove.Right)];

    private static readonly (Key Key, string Button)[] EditKeys =
        [(Key.Backspace, "UndoButton"), (Key.Delete, "ClearButton"), (Key.D, "DoubleButton"), (Key.R, "RepeatButton")];

    private static readonly Key[] Digits =
        [Key.Digit0, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];

    private LayoutSpot? _spot;
    private TableSession? _table;

    TableSession? ITablePart.Session { set => _table = value; }

    protected override void Awake() => _table = TableSession.Required(this, _table);

    /// <summary>Adds the focus to the table: its ring drawn over the chips, sliding with the layout.</summary>
    public static LayoutFocus Build(GameObject manager, GameObject tableBackground, TableAreas areas, ChipsScrollRect rack, GameObject rackPanel)
    {
        var focus = manager.AddComponent<LayoutFocus>();
        focus.Rack = rack;
        focus.Areas = areas;
        focus.RackPanel = rackPanel;
        focus.Ring = FocusRing.Create(UiKit.Fill(tableBackground, "LayoutFocusLayer"), "LayoutFocusRing");
        return focus;
    }

    /// <summary>The spot the focus rests on (17 until an arrow moves it).</summary>
    public LayoutSpot Spot => _spot ?? LayoutSpots.Start(American);

    /// <summary>Whether the focus is shown: after an arrow key, until the mouse is used.</summary>
    public bool Shown { get; private set; }

    private bool American => Areas?.Slot00 is { GameObject.ActiveSelf: true };

    private KeyboardFocus? _tabFocus;

    private KeyboardFocus? TabFocus => _tabFocus is { IsDestroyed: false } ? _tabFocus : _tabFocus = World.FindObjectOfType<KeyboardFocus>();

    protected override void Update()
    {
        var input = World.Input;
        if (input.PressedThisFrame || input.CanvasDelta != Vector2.Zero)
        {
            Shown = false;
        }

        // One ring at a time owns Enter: Tab's over the buttons or this one over the layout, whichever came last.
        if (Shown && TabFocus is { Showing: true })
        {
            Shown = false;
        }

        var keys = World.Keyboard;
        if (!AnyOurs(keys) || !KeysReachTable())
        {
            return;
        }

        foreach (var (key, move) in Arrows)
        {
            if (keys.Consume(key))
            {
                // The first arrow after the mouse (or Tab) only brings the ring back where it was.
                _spot = Shown ? LayoutSpots.Next(American, Spot, move) : Spot;
                Shown = true;
                TabFocus?.Hide();
            }
        }

        if (Shown && keys.Consume(Key.Enter))
        {
            Rack?.DropAt(CanvasPoint(Spot));
        }

        foreach (var (key, name) in EditKeys)
        {
            if (keys.WasPressed(key) && RackPanel?.Find(name) is { } button && ClickReach.CanReach(button) && keys.Consume(key))
            {
                button.GetComponent<Button>()?.Invoke();
            }
        }

        for (var digit = 0; digit < Digits.Length; digit++)
        {
            if (keys.WasPressed(Digits[digit]) && ChipForDigit(digit) is { } slot && ClickReach.CanReach(slot) && keys.Consume(Digits[digit]))
            {
                slot.GetComponent<Button>()?.Invoke();
            }
        }
    }

    protected override void LateUpdate()
    {
        if (Ring == null)
        {
            return;
        }

        // Checked each frame as the pointer's own hover is: a panel opened over the spot takes the ring away.
        if (!Shown || !KeysReachTable())
        {
            if (Ring.Showing)
            {
                Ring.Hide();
            }

            return;
        }

        var spot = Spot;
        var table = Areas!.GameObject.Rect;
        var centre = table.LocalToWorld(spot.OnLayout);
        var corner = table.LocalToWorld(spot.OnLayout + spot.SizeOnLayout / 2);
        Ring.Show(centre, 2 * Vector2.Abs(corner - centre));
    }

    /// <summary>Puts the focus on a spot of the layout and shows it there.</summary>
    public void Focus(LayoutSpot spot)
    {
        _spot = spot;
        Shown = true;
    }

    /// <summary>The canvas point of a spot, where a click on it would land.</summary>
    public Vector2 CanvasPoint(LayoutSpot spot) => Areas!.GameObject.Rect.LocalToWorld(spot.OnLayout);

    /// <summary>The rack slot a digit key picks: 1-9 the shown chips in order, 0 the max chip; null for none.</summary>
    public GameObject? ChipForDigit(int digit)
    {
        if (Rack == null)
        {
            return null;
        }

        var shown = Rack.AllSelection.Where(s => s.ActiveInHierarchy).ToList();
        var max = Rack.AllSelection.Count > ChipValues.MaxChipIndex ? Rack.AllSelection[ChipValues.MaxChipIndex] : null;
        if (digit == 0)
        {
            return max is { ActiveInHierarchy: true } ? max : null;
        }

        var plain = shown.Where(s => s != max).ToList();
        return digit <= plain.Count ? plain[digit - 1] : null;
    }

    private static bool AnyOurs(KeyboardInput keys) =>
        Arrows.Any(a => keys.WasPressed(a.Key)) || keys.WasPressed(Key.Enter) || EditKeys.Any(e => keys.WasPressed(e.Key))
        || Digits.Any(keys.WasPressed);

    // What a click on the layout needs: bets taken, nothing typed, no tutorial, nothing in front of the layout.
    private bool KeysReachTable()
    {
        if (!TableInFront() || World.FindObjectsOfType<TextInput>().Any(t => t.Focused))
        {
            return false;
        }

        // The layout itself takes no pointer events (chips find their areas by physics): a hit is something over it.
        var hit = World.Events.RaycastAt(CanvasPoint(Spot));
        var layoutParent = Areas!.GameObject.Parent;
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o == layoutParent)
            {
                return true;
            }
        }

        return hit == null;
    }

    private bool TableInFront() =>
        Rack is { PlacementOpen: true, IsDestroyed: false } && Areas != null
        && PopUp.FrontMost(World) == null
        && World.Services.TryGet<HouseAdverts>() is not { Showing: not null }
        && _table is not { LayoutCovered: true }
        && World.FindObjectOfType<Racetrack>() is not { Open: true }
        && World.FindObjectOfType<FavouritesPanel>() is not { Open: true }
        && World.FindObjectOfType<KeyHelp>() is not { Open: true }
        && World.FindObjectOfType<Tutorial>() is not { Running: true };
}
