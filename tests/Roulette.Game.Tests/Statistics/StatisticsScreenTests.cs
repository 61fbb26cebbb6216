/*
 * Drives the lobby's statistics panel on a headless host and checks what it shows, from its slides
 * in and out to its text, bars, hot and cold numbers and wheel. Tests build their own
 * StatisticsLobby, fill its Record before the panel opens, then call Open() or tap the lobby
 * button and read the panel's public elements. Animations move only while the host is run or
 * stepped, so the time given to Run decides whether a test sees a slide midway or finished. Scope
 * 0 adds the low and mid tiers, while scope 1 reads the low tier alone. Expected values are worked
 * out by hand from the seeded counts.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The statistics panel in the lobby: opening and closing, the two windows for a known record, the wheel.</summary>
public sealed class StatisticsScreenTests
{
    /// <summary>
    /// Absorbs float error in positions and alphas that end an animation. Values that nothing has
    /// moved yet are compared exactly instead.
    /// </summary>
    private const float Tolerance = 0.01f;
    private const string Chip = "<sprite=\"chip\" name=\"chip\">";

    /// <summary>
    /// Brings an angle into 0 up to, but not including, 360. The remainder keeps the sign of its
    /// operand in C#, so a full turn is added before the second one: -160 stays -160, becomes 200,
    /// and stays 200.
    /// </summary>
    private static float Normalized(float degrees) => ((degrees % 360f) + 360f) % 360f;

    [Fact]
    public void TheLobbyButtonOpensThePanelAndItsBackButtonClosesIt()
    {
        using var lobby = new StatisticsLobby();
        var panel = lobby.Panel;
        Assert.Equal(ScreenSlide.HiddenX, panel.StatisticsContainer!.Rect.AnchoredX);
        Assert.Equal(ScreenSlide.HiddenY, panel.BackButton!.Rect.AnchoredY);
        Assert.Equal(ScreenSlide.HiddenY, panel.NameWindowStatistics!.Rect.AnchoredY);

        lobby.Host.Tap("StatisticsButton");
        // The slides and the fade need time to finish; checked straight after the tap, the
        // positions would still be on their way.
        lobby.Host.Run(1.0);
        Assert.True(panel.Open);
        Assert.Equal(0f, panel.StatisticsContainer.Rect.AnchoredX, Tolerance);
        Assert.Equal(1f, panel.StatisticsBackground!.Alpha, Tolerance);
        // The background takes pointer hits only while the panel is open, so it has to be switched
        // together with the alpha. Left on after closing, an invisible background would still be a
        // raycast target over the lobby.
        Assert.True(panel.StatisticsBackground.RaycastTarget);
        Assert.Equal(ScreenSlide.ShownY, panel.BackButton.Rect.AnchoredY, Tolerance);
        Assert.Equal(ScreenSlide.ShownY, panel.NameWindowStatistics.Rect.AnchoredY, Tolerance);
        Assert.Equal(0, panel.RightScope);
        Assert.False(panel.ShowsSession);

        lobby.Host.Tap("StatisticsBackButton");
        // Open turns false on the tap itself, before the slide out has run; the positions follow
        // only after the next Run.
        Assert.False(panel.Open);
        lobby.Host.Run(1.0);
        Assert.Equal(ScreenSlide.HiddenX, panel.StatisticsContainer.Rect.AnchoredX, Tolerance);
        Assert.Equal(0f, panel.StatisticsBackground.Alpha, Tolerance);
        Assert.False(panel.StatisticsBackground.RaycastTarget);
        Assert.Equal(ScreenSlide.HiddenY, panel.BackButton.Rect.AnchoredY, Tolerance);
    }

    /// <summary>
    /// The two delays catch the closing animation early and later on. A closing step that outlived
    /// the reopening would hide the panel again afterwards.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.5)]
    public void OpeningAgainWhileThePanelIsStillLeavingShowsItForGood(double afterClosing)
    {
        using var lobby = new StatisticsLobby();
        var panel = lobby.Open();
        panel.BackBtnStatistic();
        lobby.Host.Run(afterClosing);

        panel.OpenStatisticsButton();
        // Runs longer than a normal opening needs, so that anything left over from the closing has
        // had time to act before the checks.
        lobby.Host.Run(1.5);

        Assert.True(panel.Open);
        Assert.Equal(0f, panel.StatisticsContainer!.Rect.AnchoredX, Tolerance);
        Assert.Equal(1f, panel.StatisticsBackground!.Alpha, Tolerance);
        Assert.True(panel.StatisticsBackground.RaycastTarget);
        Assert.Equal(ScreenSlide.ShownY, panel.BackButton!.Rect.AnchoredY, Tolerance);
        // Sibling order is part of the result: the profile has to stay the last child of the lobby
        // root, with the panel's root directly before it. A late closing step that reorders the
        // children would show here.
        var lobbyRoot = panel.Profile!.Parent!;
        Assert.Same(panel.Profile, lobbyRoot.Children[^1]);
        Assert.Same(panel.StatisticsContainer.Parent, lobbyRoot.Children[^2]);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void OpeningWithATournamentTableChosenDoesNothing(int mode)
    {
        // The mode is seeded before the lobby exists, so the panel meets the tournament choice at
        // its first opening.
        using var lobby = new StatisticsLobby(s => s.SoloPlayStakes = mode);
        // Counts the one-shot sounds logged so far. Comparing the count before and after proves
        // that the refused opening is silent as well as invisible.
        int Sounds() => lobby.Host.Audio.Events.Count(e => e.Action == "oneshot");
        var before = Sounds();
        var panel = lobby.Open();

        Assert.False(panel.Open);
        Assert.Equal(ScreenSlide.HiddenX, panel.StatisticsContainer!.Rect.AnchoredX);
        Assert.Equal(0f, panel.StatisticsBackground!.Alpha);
        Assert.False(panel.StatisticsBackground.RaycastTarget);
        // A successful opening sets RightScope to 0, so -1 shows that the refusal came before any
        // scope was chosen.
        Assert.Equal(-1, panel.RightScope);
        Assert.Equal(before, Sounds());
    }

    [Fact]
    public void WithNoResultsTheBarsShareEvenlyNoHotNumberShowsAndEveryMarkerIsEmpty()
    {
        using var lobby = new StatisticsLobby();
        var s = lobby.Open();

        // With a total of zero there is nothing to divide by, so each group falls back to equal
        // shares: three colours at 33.3, two halves at 50.0, three dozens at 33.3.
        Assert.Equal(
            ["Red 33.3 %", "Black 33.3 %", "Green 33.3 %", "Even 50.0 %", "Odd 50.0 %", "1-18 50.0%", "19-36 50.0%",
                "1-12 33.3%", "13-24 33.3%", "25-36 33.3%"],
            new[]
            {
                s.RedText, s.BlackText, s.GreenText, s.EvenText, s.OddText, s.FirstHalfText, s.SecondHalfText,
                s.FirstThirdText, s.SecondThirdText, s.ThirdThirdText,
            }.Select(StatisticsLobby.Text));
        // The colour bar is 514 wide in all, so three equal parts are about 171.3 each.
        Assert.All(new[] { s.BarFillRed, s.BarFillBlack, s.BarFillGreen }, bar => Assert.Equal(514f / 3, bar!.Rect.SizeDelta.X, 0.05f));
        // Half of the same 514 is 257, and the odd bar is anchored at 261, which leaves 4 between
        // it and the even half.
        Assert.Equal(257f, s.BarFillOdd!.Rect.SizeDelta.X, 0.05f);
        Assert.Equal(261f, s.BarFillOdd.Rect.AnchoredX, 0.05f);
        Assert.Empty(lobby.Shown(s.HotNumber1Go, s.HotNumber2Go, s.HotNumber3Go));
        Assert.Empty(lobby.Shown(s.ColdNumber1Go, s.ColdNumber2Go, s.ColdNumber3Go));
        Assert.Equal(37, s.ListOfNumbersOnWheel.Count);
        // A marker without results has an empty label rather than "0%", and no fill.
        Assert.All(lobby.Markers(), m => Assert.Equal(("", 0f), m));
    }

    [Fact]
    public void TheLowTierWithOnlyMidSpinsShowsNothingSpun()
    {
        using var lobby = new StatisticsLobby();
        var r = lobby.Record;
        // Only mid counters are seeded. The opening scope includes them: 2 wins in 4 spins give
        // 50, and numbers 7 and 8 take 3 and 1 of the 4 spins, or 75% and 25%.
        r.MidTotalSpins = 4;
        r.MidWinCount = 2;
        r.ListOfNumbersAndTheirCountMid[7] = 3;
        r.ListOfNumbersAndTheirCountMid[8] = 1;
        var s = lobby.Open();
        Assert.Equal(4, s.Figures.TotalSpins);
        Assert.Equal(50, s.Figures.WinRate);
        Assert.Equal("75%", lobby.Marker(7).Label);
        // Fill is relative to the most frequent number, not to the total: the leader gets 0.7, and
        // a number with a third of its count gets 0.7 / 3.
        Assert.Equal(0.7f, lobby.Marker(7).Fill, 0.001f);
        Assert.Equal("25%", lobby.Marker(8).Label);
        Assert.Equal(0.7f / 3, lobby.Marker(8).Fill, 0.001f);

        // Switching to the low tier has to clear what the mid results drew. Markers that were only
        // updated for numbers with hits would keep their old 75% and 25%.
        s.LowBtn();
        lobby.Host.Run(1.0);

        Assert.Equal(1, s.RightScope);
        Assert.Equal(0, s.Figures.TotalSpins);
        Assert.Equal(0, s.Figures.WinRate);
        Assert.StartsWith("\n0\n0% \n", s.TextStatisticNumbers!.Text);
        Assert.All(lobby.Markers(), m => Assert.Equal(("", 0f), m));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTableTypeDecidesWhetherTheDoubleZeroCounts(bool american)
    {
        using var lobby = new StatisticsLobby(s => s.TableType = american);
        var r = lobby.Record;
        // The three counts add up to all 14 spins, double zero included. The European wheel leaves
        // double zero out of the markers and the ranking, but the percentages are still taken of
        // 14.
        r.LowTotalSpins = 14;
        r.ListOfNumbersAndTheirCountLow[RouletteRules.DoubleZeroNumber] = 9;
        r.ListOfNumbersAndTheirCountLow[5] = 3;
        r.ListOfNumbersAndTheirCountLow[12] = 2;
        var s = lobby.Open();

        Assert.Equal(american ? "wheel_us" : "wheel_eu", s.Wheel!.Sprite);
        Assert.Equal(american, s.WheelNumbersUS!.ActiveSelf);
        Assert.Equal(!american, s.WheelNumbersEU!.ActiveSelf);
        Assert.Equal(american ? 38 : 37, s.ListOfNumbersOnWheel.Count);
        // The list must hold the children of the active group in the same order, since markers are
        // looked up by number.
        Assert.Equal(s.ListOfNumbersOnWheel, (american ? s.WheelNumbersUS : s.WheelNumbersEU).Children);
        // 3 of 14 is 21.4, shown as 21% on both wheels. The fill differs because the leader does:
        // on the American wheel it is double zero with 9, so 5 gets 0.7 * 3 / 9; on the European
        // wheel 5 leads itself and gets the full 0.7.
        Assert.Equal("21%", lobby.Marker(5).Label);
        Assert.Equal(american ? 0.7f / 3 : 0.7f, lobby.Marker(5).Fill, 0.001f);
        Assert.Equal(american ? 0.7f * 2 / 9 : 0.7f * 2 / 3, lobby.Marker(12).Fill, 0.001f);
        var hot = lobby.Shown(s.HotNumber1Go, s.HotNumber2Go, s.HotNumber3Go);
        Assert.Equal(american ? ["00", "5", "12"] : ["5", "12"], hot);
        // Many numbers tie at zero hits, and the tie goes to the highest number first, which gives
        // 36, 35, 34 on either wheel.
        Assert.Equal(["36", "35", "34"], lobby.Shown(s.ColdNumber1Go, s.ColdNumber2Go, s.ColdNumber3Go));
        if (american)
        {
            Assert.Equal("64%", lobby.Marker(RouletteRules.DoubleZeroNumber).Label);
            Assert.Equal(0.7f, lobby.Marker(RouletteRules.DoubleZeroNumber).Fill, 0.001f);
            // The badge takes its pocket's colour, so the first hot number is green for double
            // zero here and red for 5 in the other case.
            Assert.Equal(Theme.NumberGreen, s.HotNumber1Go!.GetComponent<Image>()!.Color);
        }
        else
        {
            Assert.DoesNotContain(lobby.Markers(), m => m.Label == "64%");
            Assert.Equal(Theme.NumberRed, s.HotNumber1Go!.GetComponent<Image>()!.Color);
        }
    }

    [Theory]
    // red, black, green counts -> black and green label x
    [InlineData(3, 0, 1, 318f, 409.5f)] // black empty: the green label moves 20 further
    [InlineData(2, 1, 1, 261f, 389.5f)] // same red + black width with a black share
    [InlineData(0, 0, 1, 104f, 224f)]
    public void TheColourLabelsFollowTheSegments(int red, int black, int green, float blackX, float greenX)
    {
        // Four results share the 514 width in the first two rows. Two reds make 257, which puts
        // the black label at 261; red and black together make 385.5, which puts the green label at
        // 389.5. The 318, 104 and 224 are not such sums: there the labels do not simply sit 4 past
        // the end of the segments before them.
        using var lobby = new StatisticsLobby();
        lobby.Record.Red = red;
        lobby.Record.Black = black;
        lobby.Record.Green = green;
        var s = lobby.Open();

        Assert.Equal(blackX, s.BlackText!.Rect.AnchoredX, Tolerance);
        Assert.Equal(greenX, s.GreenText!.Rect.AnchoredX, Tolerance);
        // The black segment has no width exactly when black has no results; a minimum width would
        // break the first and third rows.
        Assert.Equal(black == 0, s.BarFillBlack!.Rect.SizeDelta.X == 0f);
        Assert.Equal(s.BarFillRed!.Rect.SizeDelta.X + StatisticsBars.Gap, s.BarFillBlack.Rect.AnchoredX, Tolerance);
        // Green starts one Gap after the red and black widths, not two, although two segments come
        // before it.
        Assert.Equal(s.BarFillRed.Rect.SizeDelta.X + s.BarFillBlack.Rect.SizeDelta.X + StatisticsBars.Gap, s.BarFillGreen!.Rect.AnchoredX, Tolerance);
    }

    [Fact]
    public void TheSessionScopeReadsTheSessionCountersAndMarksItsButton()
    {
        using var lobby = new StatisticsLobby();
        // All-time and session counters are given opposite answers, so reading the wrong set turns
        // red from 100.0 to 0.0 or puts 9 and 8 where 4 belongs.
        lobby.Record.Red = 10;
        lobby.Record.RedSession = 0;
        lobby.Record.BlackSession = 1;
        lobby.Record.ListOfNumbersAndTheirCountLow[8] = 2;
        lobby.Record.ListOfNumbersAndTheirCountLow[9] = 3;
        lobby.Record.ListOfNumbersAndTheirCountLowSession[4] = 2;
        var s = lobby.Open();
        Assert.Equal("Red 100.0 %", s.RedText!.Text);
        // Ranked by count, not by number: 9 has three hits and 8 has two. The third slot stays
        // hidden because no other number has come up.
        Assert.Equal(["9", "8"], lobby.Shown(s.HotNumber1Go, s.HotNumber2Go, s.HotNumber3Go));

        s.SessionBtn();
        lobby.Host.Run(1.0);

        Assert.True(s.ShowsSession);
        Assert.Equal("Red 0.0 %", s.RedText.Text);
        Assert.Equal("Black 100.0 %", s.BlackText!.Text);
        Assert.Equal(["4"], lobby.Shown(s.HotNumber1Go, s.HotNumber2Go, s.HotNumber3Go));
        Assert.Equal(s.ActiveSprite, s.SessionButton!.GetComponent<Image>()!.Sprite);
        Assert.Equal(s.InactiveSprite, s.AllTimeButton!.GetComponent<Image>()!.Sprite);
        // The chosen button's caption is fully opaque and the other one is dimmed to Alfa, beside
        // the change of sprites.
        Assert.Equal(255, UiKit.Caption(s.SessionButton).Color.A);
        Assert.Equal(s.Alfa, UiKit.Caption(s.AllTimeButton).Color.A);
        // The session choice must also leave LeftWindow as the last child of the container.
        Assert.Equal(s.LeftWindow, s.StatisticsContainer!.Children[^1]);
    }

    [Theory]
    [InlineData(0,
        "\n4\n75% \n40,000 " + Chip + " \n14,000 " + Chip + " \n \n42,000 " + Chip + "\n3,500 " + Chip + "\n38,500 " + Chip +
        "\n \n \n3\n1\n1\n0\n \n107,500 " + Chip + "\n55,000 " + Chip + "\n52,500 " + Chip)]
    [InlineData(1,
        "\n3\n67% \n1,500 " + Chip + " \n1,000 " + Chip + " \n \n2,000 " + Chip + "\n2,500 " + Chip + "\n-500 " + Chip +
        "\n \n \n2\n1\n0\n0\n \n7,500 " + Chip + "\n5,000 " + Chip + "\n2,500 " + Chip)]
    [InlineData(3,
        "\n0\n0% \n0 " + Chip + " \n0 " + Chip + " \n \n0 " + Chip + "\n0 " + Chip + "\n0 " + Chip +
        "\n \n \n0\n0\n0\n0\n \n0 " + Chip + "\n0 " + Chip + "\n0 " + Chip)]
    public void TheValuesLabelListsTheScopesFigures(int scope, string expected)
    {
        using var lobby = new StatisticsLobby();
        // Scope 0 adds spins, wins and sums over both tiers but takes the larger best win. Its
        // average win is per winning spin: 42,000 / 3 = 14,000. Scope 1 gives 2 / 3 = 67% and
        // 2,000 - 2,500 = -500. Scope 3 reads neither tier, so its rate and average must come out
        // as 0 without a division by zero.
        var r = lobby.Record;
        (r.LowTotalSpins, r.LowWinCount, r.LowBestWin, r.TotalWinLow, r.LowTotalSpend) = (3, 2, 1_500, 2_000, 2_500);
        (r.MidTotalSpins, r.MidWinCount, r.MidBestWin, r.TotalWinMid, r.MidTotalSpend) = (1, 1, 40_000, 40_000, 1_000);
        (r.TotalTournamentsLow, r.TournamnetWinsLow, r.TotalEarnedTournamnetsLow, r.TotalLostTournamnetsLow) = (2, 1, 7_500, 5_000);
        (r.TotalTournamentsMid, r.SecondPlacesMid, r.TotalEarnedTournamnetsMid, r.TotalLostTournamnetsMid) = (1, 1, 100_000, 50_000);
        var s = lobby.Open();

        s.SetStatistics(scope);

        Assert.Equal(expected, s.TextStatisticNumbers!.Text);
        Assert.StartsWith("Solo play\n<alpha=#AA>Total spins\n", s.TextStatisticStatic!.Text);
        // Captions and values are two separate labels whose rows match only by line number, so
        // both need the same 19 lines. A row added to one has to be added to the other.
        Assert.Equal(19, s.TextStatisticStatic.Text.Split('\n').Length);
        Assert.Equal(19, s.TextStatisticNumbers.Text.Split('\n').Length);
    }

    [Fact]
    public void TheWheelsOpeningTurnStartsFromNoneAndEndsAt200Degrees()
    {
        using var lobby = new StatisticsLobby();
        var wheel = lobby.Panel.Wheel!.Rect;
        // A leftover angle that the opening must discard. From 77 the shorter way to 200 would go
        // upwards, and the first step would land outside the range checked below.
        wheel.RotationZ = 77f;
        lobby.Panel.OpenStatisticsButton();
        lobby.Host.Step();
        Assert.InRange(Normalized(wheel.RotationZ), 180f, 360f); // turning from 0 towards 200 the shorter way

        lobby.Host.Run(1.5);
        // Still more than 1 degree short at this point, so the turn is slow enough to be seen; it
        // ends within the next 2.2.
        Assert.NotEqual(200f, Normalized(wheel.RotationZ), 1f);
        lobby.Host.Run(2.2);

        Assert.Equal(200f, Normalized(wheel.RotationZ), Tolerance);
    }

    [Fact]
    public void TurningTheWheelWithAFingerKeepsTheGrabbedPointUnderIt()
    {
        using var lobby = new StatisticsLobby();
        lobby.Open();
        // Lets the opening turn end first; otherwise the wheel would move by itself during the
        // drag.
        lobby.Host.Run(3.5);
        var wheel = lobby.Panel.Wheel!.GameObject;
        var rotate = wheel.GetComponent<StatisticsRouletteRotate>()!;
        var centre = StatisticsLobby.CanvasCentre(wheel);
        var grab = centre + new Vector2(110, 40);
        // The grabbed point in the wheel's own coordinates. Whatever the rotation, turning it back
        // into world coordinates tells where that spot of the wheel is now.
        var local = wheel.Rect.WorldToLocal(grab);

        lobby.Host.Press(grab);
        lobby.Host.Run(0.05); // the grab is taken on a physics step
        Vector2 pointer = grab;
        for (var step = 1; step <= 12; step++)
        {
            // Each position is turned from the first grab, not from the previous step, so rounding
            // does not add up. Twelve steps of 10 degrees make 120 degrees in total.
            var turn = Matrix3x2.CreateRotation(step * 10f * MathF.PI / 180f);
            pointer = centre + Vector2.Transform(grab - centre, turn);
            lobby.Host.MovePointer(pointer);
        }

        lobby.Host.Run(0.1);
        Assert.True(rotate.Grabbed);
        // The component keeps the centre in units of 100 canvas units, hence the division.
        Assert.Equal(centre / 100f, rotate.VectroPosOnRoulette);
        Assert.True(Vector2.Distance(pointer, wheel.Rect.LocalToWorld(local)) < 0.5f);

        lobby.Host.Release();
        lobby.Host.Run(0.1);
        Assert.False(rotate.Grabbed);
        // The angle after release is the reference for the exact comparisons below: neither
        // leftover motion nor a pointer moving without a press may change it.
        var settled = wheel.Rect.RotationZ;
        lobby.Host.MovePointer(centre + new Vector2(-100, -60));
        lobby.Host.Run(0.1);
        Assert.Equal(settled, wheel.Rect.RotationZ);

        // A drag that starts off the wheel leaves it alone.
        var figures = StatisticsLobby.CanvasCentre(lobby.Panel.TextStatisticStatic!.GameObject);
        lobby.Host.Drag(figures, figures + new Vector2(0, 200));
        Assert.Equal(settled, wheel.Rect.RotationZ);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryMarkerSitsAtItsPocketsAngleJustOutsideThePocketRing(bool american)
    {
        // The panel is never opened here: both groups of markers have to be in place beforehand,
        // whichever wheel is in use.
        using var lobby = new StatisticsLobby();
        var s = lobby.Panel;
        var group = american ? s.WheelNumbersUS! : s.WheelNumbersEU!;
        var order = WheelOrder.For(american);
        Assert.Equal(order.Count, group.ChildCount);
        var half = s.Wheel!.Rect.SizeDelta.X / 2;
        for (var n = 0; n < order.Count; n++)
        {
            var at = group.GetChild(n).Rect.AnchoredPosition;
            // Atan2 gets x before y on purpose, which measures clockwise from the top: (0, 1)
            // gives 0 and (1, 0) gives 90.
            var clockwiseFromTop = Normalized(MathF.Atan2(at.X, at.Y) * 180f / MathF.PI);
            // Children are indexed by number while the wheel order is indexed by pocket, so the
            // number's position in the order gives its pocket and from that its angle.
            var expected = WheelOrder.PocketAngle(order.ToList().IndexOf(n), order.Count);
            // The second condition covers the wrap at the top, where 359.995 and 0 are almost the
            // same direction.
            Assert.True(MathF.Abs(clockwiseFromTop - expected) < 0.01f || MathF.Abs(clockwiseFromTop - expected) > 359.99f,
                $"marker {n} at {clockwiseFromTop} degrees, its pocket at {expected}");
            Assert.InRange(at.Length(), half * 0.93f, half * 1.3f);
            // The order inside a marker is fixed: child 0 is the filled image, child 1 the label.
            Assert.True(group.GetChild(n).GetChild(0).GetComponent<Image>()!.Filled);
            Assert.NotNull(group.GetChild(n).GetChild(1).GetComponent<Label>());
        }
    }
}
