namespace Roulette.Desktop.Tests;

public sealed class KeyboardTableWindowTests
{
    private static string Keys(string key, int times) => string.Concat(Enumerable.Repeat($"key {key}\nwait 0.1\n", times));

    [DisplayFact]
    public void AWholeRoundAtTheLowTableByKeys()
    {
        // The script's waits follow game time; the lobby's last picture waits for the lobby itself, and the run's limit
        // in real time leaves room for a machine busy with other windows.
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(20_000); s.SoloPlayStakes = 1; s.Language = 0; });
        // Only keys from the lobby on: Tab to the low table's card and to the buy-in's claim, the layout by the arrows.
        run.Run("""
            waitfor LowStakesBtn 20
            wait 0.5
            tabto LowStakesBtn
            wait 0.3
            shot lobby-focus.png
            key enter
            waitfor RebuyClaimButton 10
            wait 1.0
            tabto RebuyClaimButton
            wait 0.3
            shot buy-in-focus.png
            key enter
            wait 0.8
            key right
            wait 0.3
            shot straight.png
            key enter
            wait 0.5
            key right
            wait 0.2
            key enter
            wait 0.5
            key up
            wait 0.2
            key enter
            wait 0.5
            shot corner.png
            key 2
            wait 0.3
            key down
            wait 0.1

            """ + Keys("right", 12) + """
            wait 0.3
            shot column.png
            key enter
            wait 0.6
            shot placed.png
            key f1
            wait 0.5
            shot help.png
            key f1
            wait 0.3
            key space
            wait 15
            key s
            wait 1.0
            shot slip.png
            key s
            wait 0.6
            tabto BackButton
            wait 0.3
            shot back-focus.png
            key enter
            wait 0.8
            tabto YesButton
            wait 0.3
            shot leave.png
            key enter
            waitfor LowStakesBtn 20
            wait 3
            shot lobby.png
            quit
            """, TimeSpan.FromSeconds(240));

        Assert.Equal(0, run.ExitCode);
        // The Tab ring's left side beside each control it reached: the low table's card, Buy in, the table's back
        // button and the leave dialog's Yes.
        foreach (var (shot, box) in new[]
                 {
                     ("lobby-focus.png", (96, 300, 16, 240)), ("buy-in-focus.png", (883, 830, 16, 80)),
                     ("back-focus.png", (12, 50, 16, 80)), ("leave.png", (563, 670, 16, 80)),
                 })
        {
            using var focused = new Screenshot(run.Shot(shot));
            Assert.True(Ring(focused, box) > box.Item4, $"the Tab ring in {shot}: {Ring(focused, box)}");
        }

        using (var straight = new Screenshot(run.Shot("straight.png")))
        {
            // The first arrow rings 17 (a light gold frame round the cell) and nothing else of the layout.
            Assert.True(Ring(straight, OnSeventeen) > 40, "the ring round 17: " + Ring(straight, OnSeventeen));
            Assert.True(Ring(straight, OnMiddleColumn) < 5, "no ring on the column yet");
        }

        using (var column = new Screenshot(run.Shot("column.png")))
        {
            // Twelve arrows later the ring stands on the middle column and has left 17, where three stacks lie.
            Assert.True(Ring(column, OnMiddleColumn) > 40, "the ring round the column: " + Ring(column, OnMiddleColumn));
            Assert.True(Ring(column, OnSeventeen) < 5, "the ring has left 17");
            Assert.True(column.Share(860, 320, 150, 140, c => c.R > 200 && c.G > 200 && c.B > 200) > 0.01, "chips on 17 and its lines");
        }

        using (var help = new Screenshot(run.Shot("help.png")))
        {
            Assert.True(help.Share(880, 150, 160, 70, c => c.R > 220 && c.G > 190 && c.B < 170) > 0.02, "the list's gold title");
        }

        using (var slip = new Screenshot(run.Shot("slip.png")))
        {
            // Four rows of bets on the slip: straight, split, corner and column.
            Assert.True(slip.Share(420, 600, 1080, 30, c => c.R > 200 && c.G > 200 && c.B > 200) > 0.01, "the fourth bet's row");
        }

        using var lobby = new Screenshot(run.Shot("lobby.png"));
        Assert.True(lobby.Share(120, 280, 520, 60, c => c.G > 130 && c.R < 90) > 0.3, "the lobby's low-stakes card");
        Assert.True(Ring(lobby, (96, 300, 16, 240)) < 20, "back in the lobby the Tab ring has left the card it entered by");
    }

    // Canvas boxes round 17 and round the middle column, a little larger than the cells.
    private static readonly (int X, int Y, int W, int H) OnSeventeen = (845, 315, 130, 130);
    private static readonly (int X, int Y, int W, int H) OnMiddleColumn = (1545, 315, 130, 130);

    // Light gold pixels in a box, every canvas pixel looked at: the ring's colour is on no area of the layout.
    private static int Ring(Screenshot shot, (int X, int Y, int W, int H) box)
    {
        var n = 0;
        for (var y = box.Y; y < box.Y + box.H; y++)
        {
            for (var x = box.X; x < box.X + box.W; x++)
            {
                var c = shot.At(x, y);
                if (c.R > 230 && c.G > 200 && c.B is > 100 and < 180)
                {
                    n++;
                }
            }
        }

        return n;
    }
}
