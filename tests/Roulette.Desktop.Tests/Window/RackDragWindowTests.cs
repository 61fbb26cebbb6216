using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Desktop.Tests;

/// <summary>A chip taken from the rack with the mouse and dragged onto the layout, in the real window.</summary>
public sealed class RackDragWindowTests
{
    private const long Wallet = 20_000;

    [DisplayFact]
    public void AChipDraggedFromTheRackOnto17IsStakedThereAndPaidAsAStraightBet()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(Wallet); s.SoloPlayStakes = 1; s.Language = 0; });
        run.Run(Scripts.SitAtLowTable + """
            move ChipSlot0
            wait 0.2
            shot before.png
            drag ChipSlot4 17
            wait 0.4
            shot dragged.png
            click SpinButton
            waitfor WinPanel 20
            wait 0.5
            quit
            """);

        Assert.Equal(0, run.ExitCode);
        using (var before = new Screenshot(run.Shot("before.png")))
        using (var dragged = new Screenshot(run.Shot("dragged.png")))
        {
            // The chip covers 17's cell and nothing else on the layout changed; the rack's 100 chip stays selected.
            Assert.True(Changed(before, dragged, Cell17.X - 30, Cell17.Y - 30, 60, 60) > 0.4, "a chip on 17");
            foreach (var (x, y) in new[] { (Cell17.X - 200, Cell17.Y), (Cell17.X + 200, Cell17.Y), (Cell17.X, Cell17.Y + 200) })
            {
                Assert.True(Changed(before, dragged, x - 30, y - 30, 60, 60) < 0.05, $"nothing at {x},{y}");
            }
        }

        // The settled round in the saved record: one 100 stake, paid 35 to 1 exactly when 17 came.
        var (spend, won, last, wallet) = ReadRecord(run.DataFolder);
        Assert.Equal(100, spend);
        Assert.InRange(last, 0, 36);
        Assert.Equal(last == 17 ? 3_600 : 0, won);
        Assert.Equal(Wallet - 100 + won, wallet);
    }

    [DisplayFact]
    public void ARackChipDroppedBesideTheLayoutPlacesNothing()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(Wallet); s.SoloPlayStakes = 1; s.Language = 0; });
        run.Run(Scripts.SitAtLowTable + """
            move ChipSlot0
            wait 0.2
            shot before.png
            dragat ChipSlot4 -900 -120
            wait 0.4
            shot after.png
            quit
            """);

        Assert.Equal(0, run.ExitCode);
        using (var before = new Screenshot(run.Shot("before.png")))
        using (var after = new Screenshot(run.Shot("after.png")))
        {
            // Nothing new on the layout: its cells look as they did before the drag.
            Assert.True(Changed(before, after, 250, 220, 1420, 520, 48) < 0.005, "the layout unchanged");
        }

        Assert.Equal(Wallet, SavedGame.Read(run.DataFolder, s => s.ChipsInGame));
        Assert.Equal(0L, ReadRecord(run.DataFolder).Spend);
    }

    // The middle of 17's cell on the 1920 x 1080 canvas, from the top left.
    private static readonly System.Numerics.Vector2 Cell17 = new(909, 379);

    private static double Changed(Screenshot a, Screenshot b, float x, float y, float w, float h, int steps = 16)
    {
        var changed = 0;
        for (var i = 0; i < steps; i++)
        {
            for (var j = 0; j < steps; j++)
            {
                var px = x + w * (i + 0.5f) / steps;
                var py = y + h * (j + 0.5f) / steps;
                var (p, q) = (a.At(px, py), b.At(px, py));
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60)
                {
                    changed++;
                }
            }
        }

        return changed / (double)(steps * steps);
    }

    private static (long Spend, long Won, int Last, long Wallet) ReadRecord(string folder) => SavedGame.Read(folder, s =>
    {
        var record = SavedGame.Record(s);
        return (record.LowTotalSpend, record.TotalWinLow, record.Numbers.Count > 0 ? record.Numbers[^1] : -1, s.ChipsInGame + s.SeatedChips);
    });
}
