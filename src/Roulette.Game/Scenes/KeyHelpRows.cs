/*
 * Puts together the rows of the key help from fixed tables of text keys, according to what is open
 * in the world when For is called. At most one front table goes in first, then the table's or the
 * lobby's rows without repeats, then the common ones.
 */
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rounds.Slip;
using Roulette.Game.Table.RacetrackBets;
using Roulette.Game.Ui;

namespace Roulette.Game.Scenes;

/// <summary>Which keys the help lists: those of the panel or dialog in front first, then the screen's, then the common ones.</summary>
public static class KeyHelpRows
{
    private static readonly (string, string)[] Dialog =
    [
        ("KeyCap.Enter", "Keys.DialogYes"),
        ("KeyCap.Esc", "Keys.DialogNo"),
    ];

    private static readonly (string, string)[] Slip =
    [
        ("KeyCap.LeftRight", "Keys.SlipBrowse"),
        ("KeyCap.SOrEsc", "Keys.SlipClose"),
    ];

    private static readonly (string, string)[] Track =
    [
        ("KeyCap.TOrEsc", "Keys.RacetrackClose"),
    ];

    private static readonly (string, string)[] Table =
    [
        ("KeyCap.Arrows", "Keys.MoveFocus"),
        ("KeyCap.Enter", "Keys.PlaceChip"),
        ("KeyCap.OneToNine", "Keys.PickChip"),
        ("KeyCap.Zero", "Keys.PickMaxChip"),
        ("KeyCap.Backspace", "Keys.Undo"),
        ("KeyCap.Delete", "Keys.Clear"),
        ("KeyCap.D", "Keys.Double"),
        ("KeyCap.R", "Keys.Repeat"),
        ("KeyCap.Space", "Keys.Spin"),
        ("KeyCap.S", "Keys.SlipOpen"),
        ("KeyCap.T", "Keys.RacetrackOpen"),
        ("KeyCap.Esc", "Keys.LeaveTable"),
    ];

    private static readonly (string, string)[] Lobby =
    [
        ("KeyCap.Enter", "Keys.DialogYes"),
        ("KeyCap.Esc", "Keys.QuitGame"),
    ];

    private static readonly (string, string)[] Common =
    [
        ("KeyCap.F1", "Keys.Help"),
    ];

    public static IReadOnlyList<(string Key, string Action)> For(World world)
    {
        var rows = new List<(string, string)>();
        // Only the first match adds its rows: with a dialog up, an open slip or racetrack adds
        // none.
        if (PopUp.FrontMost(world) != null)
        {
            rows.AddRange(Dialog);
        }
        else if (world.FindObjectOfType<SettlementSlip>() is { Open: true })
        {
            rows.AddRange(Slip);
        }
        else if (world.FindObjectOfType<Racetrack>() is { Open: true })
        {
            rows.AddRange(Track);
        }

        // The tagged manager object exists only where the table was built, so its absence means
        // the lobby's keys.
        var screen = world.FindWithTag(Tags.GamePlayManager) != null ? Table : Lobby;
        // Rows are compared as whole pairs, not by key. With a dialog in the lobby, Enter with
        // Keys.DialogYes is dropped as a repeat, but Esc stays twice, as Keys.DialogNo and
        // Keys.QuitGame; with F1 that makes four rows.
        rows.AddRange(screen.Where(r => !rows.Contains(r)));
        rows.AddRange(Common);
        return rows;
    }
}
