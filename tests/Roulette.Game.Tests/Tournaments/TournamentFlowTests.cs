using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class TournamentFlowTests
{
    [Fact]
    public void Probe()
    {
        using var t = TournamentTable.Seat();
        t.Force(17);
        var lines = new List<string>();
        var label = t.Rebuy().WaitingForPlayersText!;
        t.Host.RunUntil(() =>
        {
            if (lines.Count == 0 || lines[^1] != label.Text) lines.Add(label.Text);
            return !t.Rebuy().WaitingRoomOpen && t.Spin.SpinButtonClickable;
        }, 15);
        Console.WriteLine(string.Join(" | ", lines));
        Console.WriteLine(string.Join(" | ", t.Session().tournamentLeaderBoard.Select(e => e.Name + ":" + e.Chips)));
        for (var r = 0; r < 10; r++)
        {
            t.RunToSpin();
            t.RunToSettled();
            Console.WriteLine($"round {r + 1}: " + t.Session().TournamnetsRoundText!.Text + " :: " + string.Join(" | ", t.Session().tournamentLeaderBoard.Select(e => e.Name + ":" + e.Chips)));
        }

        t.Run(3);
        Console.WriteLine("ended " + t.Session().Ended + " wallet " + t.Save.ChipsInGame);
    }
}
