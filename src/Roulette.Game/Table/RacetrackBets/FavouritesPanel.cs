/*
 * Connects the window's buttons to the shared FavouriteBets list and to the table's rack. Saving,
 * renaming and deleting go to the list, whose Changed event runs Refresh to redraw the rows, so
 * these handlers never touch the rows themselves. Placing hands the chosen favourite to the rack
 * as a CalledBet. Refusals and the saved notice are shown through the table's balance display.
 */
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Table.RacetrackBets;

/// <summary>
/// The favourite bets window, opened from the racetrack: save the layout under the typed name, and for each
/// favourite place it again (whole or not at all), rename it to the typed name or delete it.
/// </summary>
public sealed class FavouritesPanel : Component, ITablePart
{
    /// <summary>
    /// The parts of one line that Refresh updates; its position in Rows is the index of the
    /// favourite it shows.
    /// </summary>
    public sealed class Row
    {
        public GameObject? Root;
        public Label? Name;
        public Label? Total;
    }

    public GameObject? Window;
    public TextInput? NameInput;
    public Label? EmptyText;
    public List<Row> Rows = [];
    public TableAreas? Areas;
    public bool Open;

    private FavouriteBets? _favourites;

    public FavouriteBets Favourites => _favourites ??= FavouriteBets.Of(World);

    private TableSession? _table;

    TableSession? ITablePart.Session { set => _table = value; }

    private ChipsScrollRect? Rack => _table?.Rack;

    private TotalBet? Balance => _table?.Balance;

    protected override void Awake() => _table = TableSession.Required(this, _table);

    protected override void Start()
    {
        Favourites.Changed += Refresh;
        Loc.Bind(this, Refresh);
        Window?.SetActive(false);
    }

    /// <summary>
    /// The list is shared through the world's services, so a handler left attached would call
    /// Refresh on a destroyed panel.
    /// </summary>
    protected override void OnDestroy() => Favourites.Changed -= Refresh;

    public void Show()
    {
        World.Sound()?.Click();
        Open = true;
        Window?.SetActive(true);
        Window?.SetAsLastSibling();
        Refresh();
    }

    /// <summary>
    /// The early return keeps a call on a closed window silent, as when the racetrack closes and
    /// passes the call on.
    /// </summary>
    public void Close()
    {
        if (!Open)
        {
            return;
        }

        World.Sound()?.Click();
        Open = false;
        NameInput?.EndEdit();
        Window?.SetActive(false);
    }

    public void SaveLayout()
    {
        World.Sound()?.Click();
        var typed = NameInput?.Text ?? "";
        // Without a rack the layout counts as empty, so a valid name is then refused with the key
        // for an empty layout.
        if (Favourites.Add(typed, Rack?.LayoutLines() ?? []) is { } refusal)
        {
            Tell(Loc.T(this, refusal));
            return;
        }

        // Cleans the text again so the message shows the name as stored, not as typed.
        Tell(Loc.Format(this, "Favourites.Saved", PlayerNames.Clean(typed, PlayerNames.MaxLength) ?? ""));
    }

    public void Place(int index)
    {
        if (index >= Favourites.All.Count || Rack is not { } rack || Areas == null)
        {
            return;
        }

        var favourite = Favourites.All[index];
        // False marks the name as the player's own text, not a text key. A null result closes the
        // window; anything else leaves it open.
        if (rack.PlaceGroup(new CalledBet(favourite.Name, false, favourite.Lines), Areas) == null)
        {
            Close();
        }
    }

    public void Rename(int index)
    {
        World.Sound()?.Click();
        if (Favourites.Rename(index, NameInput?.Text ?? "") is { } refusal)
        {
            Tell(Loc.T(this, refusal));
        }
    }

    public void Delete(int index)
    {
        World.Sound()?.Click();
        Favourites.Delete(index);
    }

    /// <summary>
    /// Matches Rows to favourites by index and hides the surplus: with three saved, rows 0 to 2
    /// show and the other seven are switched off.
    /// </summary>
    private void Refresh()
    {
        var all = Favourites.All;
        EmptyText?.GameObject.SetActive(all.Count == 0);
        for (var i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            row.Root?.SetActive(i < all.Count);
            if (i >= all.Count)
            {
                continue;
            }

            if (row.Name != null)
            {
                row.Name.Text = all[i].Name;
            }

            if (row.Total != null)
            {
                row.Total.Text = Format.N0(all[i].Total, this) + TableCardTexts.ChipSprite;
            }
        }
    }

    private void Tell(string text) => Balance?.ShowMessage(text);
}
