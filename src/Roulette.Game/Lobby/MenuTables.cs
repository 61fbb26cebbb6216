/*
 * Builds the lobby's two headings and six table cards and turns a tap into a mode from 1 to 6.
 * Build gives each card a callback into Enter, which hands the mode to a TableSoloPlay on the same
 * object or, without one, saves it and loads the game scene.
 */
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Lobby;

/// <summary>Lays out the lobby's six table buttons and routes their taps to the table selection.</summary>
public sealed class MenuTables : Component
{
    public static readonly string[] ButtonNames =
    [
        "LowStakesBtn", "MidStakesBtn", "HighStakesBtn",
        "LowTournamnetStakesBtn", "MidTournamnetStakesBtn", "HighTournamnetStakesBtn",
    ];

    public List<Button> Buttons { get; } = [];

    public void Build(GameObject tables)
    {
        var solo = UiKit.Text(tables, "SoloTitle", "", Theme.HeadingSize, Theme.Cream, 0, 350, 900, 60, bold: true);
        LocalizedLabel.On(solo, "Menu.SoloTables");
        var tour = UiKit.Text(tables, "TournamentTitle", "", Theme.HeadingSize, Theme.Cream, 0, -30, 900, 60, bold: true);
        LocalizedLabel.On(tour, "Menu.Tournaments");
        for (var i = 0; i < 6; i++)
        {
            // Declared inside the loop so that each lambda captures its own value; capturing i
            // would leave every card with the final 6.
            var mode = i + 1;
            // Columns fall at -580, 0 and 580: i = 4 gives (1 - 1) * 580 = 0, in the lower row.
            var x = (i % 3 - 1) * 580f;
            var y = i < 3 ? 160f : -220f;
            Buttons.Add(TableCard.Build(tables, ButtonNames[i], mode, x, y, () => Enter(mode)));
        }
    }

    private void Enter(int mode)
    {
        if (GetComponent<TableSoloPlay>() is { } selection)
        {
            selection.ToTablePlay(mode);
            return;
        }

        var save = World.Services.Get<SaveSystem>();
        save.SoloPlayStakes = mode;
        save.Save();
        World.LoadScene(SceneNames.GamePlay);
    }
}
