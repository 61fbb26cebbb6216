using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Table.RacetrackBets;

/// <summary>
/// The racetrack: the wheel's numbers in wheel order as an oval beside the layout, opened with its button or T.
/// A number places it and its neighbours; on the European table the four call bets sit inside the oval. Every
/// placement uses the selected rack chip as one unit and goes through the layout's own positions and limits.
/// </summary>
public sealed class Racetrack : Component, ITablePart
{
    public const float SlideSeconds = 0.3f;
    public const float HiddenY = -900f;

    public GameObject? Panel;
    public GameObject? OpenButton;
    public TableAreas? Areas;
    public Label? NeighboursText;
    public Image? UnitChip;

    /// <summary>The rack chip that is one unit of every placement from the racetrack.</summary>
    public int UnitIndex = -1;
    public List<GameObject> CallButtons = [];
    public float ShownY;
    public bool Open;
    public int NeighbourCount = CallBets.DefaultNeighbours;

    /// <summary>The favourites window it opens, beside it on the table.</summary>
    public FavouritesPanel? Favourites;

    private TableSession? _table;

    TableSession? ITablePart.Session { set => _table = value; }

    private ChipsScrollRect? Rack => _table?.Rack;

    private bool American => _table?.Round.IsAmerican ?? false;

    protected override void Awake() => _table = TableSession.Required(this, _table);

    protected override void Start()
    {
        foreach (var button in CallButtons)
        {
            button.SetActive(!American);
        }

        ShowNeighbourCount();
        Panel?.SetActive(false);
    }

    protected override void Update()
    {
        var keys = World.Keyboard;
        if (keys.WasPressed(Key.T) && !World.FindObjectsOfType<TextInput>().Any(t => t.Focused) && keys.Consume(Key.T))
        {
            Toggle();
        }

        // The racetrack is for placing: it goes away while bets are closed or a system plays.
        var usable = Usable();
        if (Open && !usable)
        {
            Close();
        }

        OpenButton?.SetActive(usable || Open);
    }

    public void Toggle()
    {
        if (Open)
        {
            Close();
        }
        else
        {
            Show();
        }
    }

    public void Show()
    {
        if (Open || !Usable() || Panel == null)
        {
            return;
        }

        Open = true;
        World.Sound()?.Click();
        // The panel lies over the layout's lower rows: taps on it must not drop chips there, so the rack lets go of
        // its chip while the racetrack is open and takes the racetrack's unit back when it closes.
        if (Rack is { } rack)
        {
            UnitIndex = Units().Contains(rack.IndexOfSelectedChip) ? rack.IndexOfSelectedChip : Units().FirstOrDefault(-1);
            rack.ChipSelectUnselect(false);
        }

        ShowUnit();
        Panel.SetActive(true);
        Panel.SetAsLastSibling();
        World.Tweens.KillTarget(Panel.Rect);
        Panel.Rect.MoveAnchoredY(ShownY, SlideSeconds, Ease.OutBack);
    }

    public void Close()
    {
        if (!Open || Panel == null)
        {
            return;
        }

        Open = false;
        World.Sound()?.Click();
        Favourites?.Close();
        if (Rack is { } rack && UnitIndex >= 0)
        {
            rack.IndexOfSelectedChip = UnitIndex;
            rack.ChipSelectUnselect(true);
        }

        World.Tweens.KillTarget(Panel.Rect);
        var panel = Panel;
        panel.Rect.MoveAnchoredY(HiddenY, SlideSeconds, Ease.InBack).Then(() =>
        {
            if (!Open)
            {
                panel.SetActive(false);
            }
        });
    }

    /// <summary>A named call bet, the selected chip as its unit.</summary>
    public string? PlaceCall(CallBet bet) => Place(bet);

    /// <summary>A number of the oval: it and its neighbours either side.</summary>
    public string? PlaceNeighbours(int number) => Place(CallBets.Neighbours(number, NeighbourCount, American));

    public void NextUnit() => StepUnit(1);

    public void PreviousUnit() => StepUnit(-1);

    /// <summary>The chips of this table's rack that can be a unit (the max chip cannot).</summary>
    public IReadOnlyList<int> Units() =>
        [.. (RackTable.ShownChips(TableMode.Of(World).Value) ?? []).Where(i => i >= 0 && i < ChipValues.MaxChipIndex)];

    public void MoreNeighbours() => SetNeighbourCount(NeighbourCount + 1);

    public void FewerNeighbours() => SetNeighbourCount(NeighbourCount - 1);

    private string? Place(CallBet bet)
    {
        if (Rack is not { } rack || Areas == null)
        {
            return null;
        }

        if (UnitIndex < 0 || UnitIndex >= ChipValues.MaxChipIndex)
        {
            return null;
        }

        var unit = ChipValues.Values[UnitIndex];
        var shown = bet.Key == "Racetrack.Neighbours"
            ? new CalledBet(Loc.Format(this, "Racetrack.NeighboursOf", bet.Lines[bet.Lines.Count / 2].Areas[0]), false, CalledBet.Of(bet, unit).Lines)
            : CalledBet.Of(bet, unit);
        return rack.PlaceGroup(shown, Areas);
    }

    private void SetNeighbourCount(int count)
    {
        World.Sound()?.Click();
        NeighbourCount = Math.Clamp(count, CallBets.MinNeighbours, CallBets.MaxNeighbours);
        ShowNeighbourCount();
    }

    private void StepUnit(int step)
    {
        var units = Units();
        if (units.Count == 0)
        {
            return;
        }

        World.Sound()?.Click();
        var at = Math.Max(0, units.ToList().IndexOf(UnitIndex));
        UnitIndex = units[Math.Clamp(at + step, 0, units.Count - 1)];
        ShowUnit();
    }

    private void ShowUnit()
    {
        if (UnitIndex < 0)
        {
            return;
        }

        if (UnitChip != null)
        {
            UnitChip.Sprite = ChipTemplate.SpriteFor(UnitIndex);
        }
    }

    private void ShowNeighbourCount()
    {
        if (NeighboursText != null)
        {
            NeighboursText.Text = Format.Plain(NeighbourCount);
        }
    }

    private bool Usable() =>
        Rack is { PlacementOpen: true } && _table?.Run is not { Running: true }
        && World.FindObjectOfType<Tutorial>() is not { Running: true };
}
