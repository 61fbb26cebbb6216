/*
 * Creates the window's objects once and hands the ones that change to a FavouritesPanel component.
 * Build adds that component to the manager, wires the close and save buttons to it, and calls Row
 * for each possible favourite. Rows start blank and hidden; the panel's Refresh later fills and
 * shows them by position, so their order in panel.Rows must match their index.
 */
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Table.RacetrackBets;

/// <summary>The favourite bets window: the name field with Save, and a row for each of the ten favourites.</summary>
public static class FavouritesBuilder
{
    private const float Width = 980f;
    private const float Height = 860f;
    private const float RowHeight = 56f;

    public static FavouritesPanel Build(GameObject root, GameObject manager, TableAreas areas)
    {
        var panel = manager.AddComponent<FavouritesPanel>();
        panel.Areas = areas;
        var holder = UiKit.Fill(root, "FavouritesHolder");
        // The holder contains both backdrop and window, so switching this one object shows or
        // hides the two together.
        panel.Window = holder;
        UiKit.Backdrop(holder, "FavouritesBackdrop", 0.7f);
        var window = UiKit.Image(holder, "FavouritesWindow", "panel", Color.White, 0, 0, Width, Height).GameObject;
        var title = UiKit.Text(window, "FavouritesTitle", "", 44, Theme.GoldLight, 0, Height / 2 - 60, 700, 60, bold: true);
        title.Shadow = true;
        LocalizedLabel.On(title, "Favourites.Title");
        UiKit.IconButton(window, "FavouritesClose", "icon_clear", Width / 2 - 60, Height / 2 - 60, 80, panel.Close);

        var field = UiKit.Image(window, "FavouriteNameField", "round", Color.Hex("#0A1F16"), -150, Height / 2 - 150, 560, 76);
        var typed = UiKit.Text(field.GameObject, "Text", "", 30, Color.White, 0, 0, 520, 66, TextAlign.Left);
        // Player text is shown literally; with rich text on, markup typed into a name could change
        // how it is drawn.
        typed.RichTextEnabled = false;
        var placeholder = UiKit.Text(field.GameObject, "Placeholder", "", 30, Theme.Muted.WithAlpha(170), 0, 0, 520, 66, TextAlign.Left);
        placeholder.RichTextEnabled = false;
        LocalizedLabel.On(placeholder, "Favourites.NameHint");
        var input = field.GameObject.AddComponent<TextInput>();
        input.TextLabel = typed;
        input.Placeholder = placeholder;
        // Uses the same limit that PlayerNames.Clean is given when the name is saved.
        input.CharacterLimit = PlayerNames.MaxLength;
        panel.NameInput = input;
        var save = UiKit.Button(window, "FavouriteSave", "button_gold", 300, Height / 2 - 150, 300, 80, "", panel.SaveLayout, 26);
        LocalizedLabel.On(UiKit.Caption(save), "Favourites.Save");

        // Row centres run down from 430 - 240 = 190 in steps of 56, so the tenth sits at 190 - 9 *
        // 56 = -314, above the window's lower edge at -430.
        var top = Height / 2 - 240;
        for (var i = 0; i < FavouriteBets.MaxCount; i++)
        {
            panel.Rows.Add(Row(window, panel, i, top - i * RowHeight));
        }

        var empty = UiKit.Text(window, "FavouritesEmpty", "", 28, Theme.Muted, 0, -20, 760, 200);
        empty.LineSpacing = 1.2f;
        LocalizedLabel.On(empty, "Favourites.None");
        panel.EmptyText = empty;
        return panel;
    }

    /// <summary>
    /// The index is a parameter, so each row's button handlers capture their own value; capturing
    /// the loop variable in Build would give them all its final value.
    /// </summary>
    private static FavouritesPanel.Row Row(GameObject window, FavouritesPanel panel, int index, float y)
    {
        var row = UiKit.Node(window, "Favourite" + index, 0, y, Width - 80, RowHeight);
        // Rows 0, 2, 4 and so on get a faint band, 4 units lower than the row so that a gap stays
        // visible.
        if (index % 2 == 0)
        {
            UiKit.Image(row, "Band", "rect", Color.White.WithAlpha(14), 0, 0, Width - 80, RowHeight - 4).RaycastTarget = false;
        }

        var name = UiKit.Text(row, "FavouriteName", "", 26, Theme.Cream, -270, 0, 340, RowHeight - 6, TextAlign.Left, bold: true);
        name.WordWrap = false;
        name.RichTextEnabled = false;
        name.Ellipsis = true;
        var total = UiKit.Text(row, "FavouriteTotal", "", 24, Theme.GoldLight, -10, 0, 180, RowHeight - 6, TextAlign.Right, bold: true);
        total.WordWrap = false;
        var place = UiKit.Button(row, "FavouritePlace", "button_green", 170, 0, 150, RowHeight - 8, "", () => panel.Place(index), 20);
        LocalizedLabel.On(UiKit.Caption(place), "Favourites.Place");
        var rename = UiKit.Button(row, "FavouriteRename", "button_dark", 330, 0, 150, RowHeight - 8, "", () => panel.Rename(index), 20);
        LocalizedLabel.On(UiKit.Caption(rename), "Favourites.Rename");
        UiKit.Button(row, "FavouriteDelete", "button_red", 440, 0, 56, RowHeight - 8, "X", () => panel.Delete(index), 22);
        row.SetActive(false);
        return new FavouritesPanel.Row { Root = row, Name = name, Total = total };
    }
}
