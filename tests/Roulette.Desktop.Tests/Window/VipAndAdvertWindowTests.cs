/*
 * Two separate runs in the real window: the VIP screen with its progress bars, and a house advert
 * that covers the table until its countdown ends. Each test seeds the saved state that leads to
 * its screen, plays a script and checks the exit code and a line of the output before it reads the
 * pictures. The bars are tested at both ends, gold where they should be filled and little gold
 * where they should be empty, so a full bar fails as surely as an empty one.
 */
namespace Roulette.Desktop.Tests;

public sealed class VipAndAdvertWindowTests
{
    [DisplayFact]
    public void TheVipScreenShowsTheLevelsTheBarAndTheDaysLeft()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s =>
        {
            // Gold starts at 5,000 here, so 6,200 points are 1,200 into the 10,000 that lead to
            // Platinum, or 12%.
            s.VipPoints = 6_200;
            s.SetWallet(80_000);
            // The five extra hours keep the count of whole days at 12 however long the run takes
            // to reach the screen; exactly 12 days would drop to 11 at once.
            s.resetVipDateTicks = DateTime.UtcNow.AddDays(12).AddHours(5).Ticks;
        });
        run.Run("""
            waitfor VipButton 15
            wait 1.2
            shot lobby.png
            click VipButton
            wait 1.6
            shot vip.png
            quit
            """);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("server time valid: True", run.Output);
        using (var lobby = new Screenshot(run.Shot("lobby.png")))
        {
            // The VIP button along the bottom: its bar is a little over a tenth full (1,200 of 10,000 towards Platinum).
            Assert.True(lobby.Share(912, 1022, 40, 12, Screenshot.IsGold) > 0.5, "the small bar's gold start");
            Assert.True(lobby.Share(1100, 1022, 250, 12, Screenshot.IsGold) < 0.2, "the small bar's empty rest");
        }

        using var vip = new Screenshot(run.Shot("vip.png"));
        Assert.True(vip.ColourVariety() > 25, "the VIP screen looks blank");
        // Six cards in a row; the current one (Gold, third) has the bright gold frame.
        Assert.True(vip.Share(255, 260, 1410, 500, Screenshot.IsDark) > 0.25, "the cards' dark faces");
        // Green must be above 70 and lead red by more than 15: (20, 90, 50) counts as lit, (10,
        // 40, 25) as dark.
        static bool LitFace(Raylib_cs.Color c) => c.G > 70 && c.G > c.R + 15;
        Assert.True(vip.Share(688, 260, 40, 180, LitFace) > 0.8, "the current card's lit face");
        // The same strip as above, 298 units further right, which puts it on the next card.
        Assert.True(vip.Share(986, 260, 40, 180, LitFace) < 0.2, "a card not reached stays dark");
        // The club bar: 1,200 of 10,000 fills about the first eighth of its 736 units.
        Assert.True(vip.Share(372, 940, 60, 12, Screenshot.IsGold) > 0.5, "the club bar's gold start");
        Assert.True(vip.Share(560, 940, 300, 12, Screenshot.IsGold) < 0.2, "the club bar's empty rest");
        Assert.True(vip.Share(1300, 935, 250, 24, c => c.R > 200 && c.G > 190 && c.B > 150) > 0.03, "the days-left text");
    }

    [DisplayFact]
    public void AnInterstitialHouseAdvertCountsDownOverTheTableUntilItMayBeClosed()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s =>
        {
            s.VipPoints = 1_800;
            s.SetWallet(50_000);
            // Leaves no count to wait out, so the advert comes with the first seat taken.
            s.AdsIn = 0;
            s.Language = 1;
        });
        // The first picture falls 1.3 s after the click, in mid-countdown, and the second 2.4 s
        // later, when the bar must be full. Only then is AdCloseButton clicked, and the last
        // picture shows the table without the advert.
        run.Run("""
            waitfor LowStakesBtn 15
            wait 2.5
            click LowStakesBtn
            wait 1.3
            shot advert.png
            wait 2.4
            shot advert-closable.png
            click AdCloseButton
            wait 1.2
            shot table.png
            quit
            """, env: new Dictionary<string, string> { ["ROULETTE_NO_INTERSTITIALS"] = "0" });

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("Interstitial closed", run.Output);
        using (var advert = new Screenshot(run.Shot("advert.png")))
        {
            Assert.True(advert.Share(0, 0, 250, 1080, Screenshot.IsDark) > 0.9, "the advert's dark backdrop over the table");
            // The table's green zero lies here; undimmed it would exceed the limit, so this shows
            // that the backdrop covers the table too.
            Assert.True(advert.Share(275, 250, 70, 250, c => c.G > 100 && c.G > c.R + 40) < 0.1, "the zero under the backdrop");
            Assert.True(advert.Share(860, 270, 200, 190, c => c.R > 200 && c.G > 170 && c.B < 170) > 0.2, "the feature's gold picture");
            // The countdown bar (760 units from x 580) is about half full: gold on the left, dark on the right.
            Assert.True(advert.Share(600, 750, 120, 14, Screenshot.IsGold) > 0.6, "the countdown's filled part");
            // The bar runs from 580 to 1340, so the two samples leave room for timing: any fill
            // from about 18% (x 720) to 79% (x 1180) satisfies both.
            Assert.True(advert.Share(1180, 750, 140, 14, Screenshot.IsGold) < 0.2, "the countdown's rest");
        }

        using (var closable = new Screenshot(run.Shot("advert-closable.png")))
        {
            Assert.True(closable.Share(600, 750, 720, 14, Screenshot.IsGold) > 0.8, "the countdown has run out");
            Assert.True(closable.Share(800, 845, 320, 60, Screenshot.IsGold) > 0.4, "the gold close button");
        }

        using var table = new Screenshot(run.Shot("table.png"));
        // The same rectangle that had to be over 80% gold while the advert could be closed.
        Assert.True(table.Share(600, 750, 720, 14, Screenshot.IsGold) < 0.3, "the advert's countdown has gone");
    }
}
