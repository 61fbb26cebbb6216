/*
 * Seeds the saved counters, opens a table on them, then spins or taps the claim button and reads
 * the outcome from the live tab, the table's chips and the saved file. Seeding a counter at its
 * target makes a mission claimable without a spin, which keeps the claim tests short. The advert
 * claims run once against FakeAdverts, where the test decides when the advert ends, and once
 * against the house adverts in simulated time.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The mission tab at the solo table: progress by spin, claims, the chain's wrap and the saved counters.</summary>
public sealed class MissionsAtTableTests
{
    /// <summary>
    /// Stakes 1, 2 and 3 open the low, mid and high tables, each with its own chain, and 4 opens a
    /// tournament. The seed writes raw preferences, so its keys must match the saved names exactly.
    /// </summary>
    private static TableHost Table(int stakes, Action<IPreferences> seed, long wallet = 100_000, int vip = 0) =>
        new(new TableSeat(Stakes: stakes, Wallet: wallet, VipPoints: vip, Extra: seed));

    private static Missions MissionsOf(TableHost t) => t.Get<Missions>();

    /// <summary>
    /// Puts the given chips on the table, with a wait before it for the table to start and one
    /// after it for the chips to settle. Later sums count from this amount.
    /// </summary>
    private static void SeatAndSettle(TableHost t, long chips)
    {
        t.Run(0.5);
        t.Seat(chips);
        t.Run(0.2);
    }

    [Fact]
    public void ABetThatOvershootsTheTargetCompletesWithTheProgressAtTheTarget()
    {
        // Low mission 3: bet 1,000 in total.
        using var t = Table(1, p => { p.SetInt("MissionCounter", 2); p.SetInt("MissionCounterBet", 900); p.SetInt("Property0", 1); });
        SeatAndSettle(t, 5_000);
        // The stake is 250 and 2 is a black number, so the bet on red loses. Progress would go
        // from 900 to 1,150 and is held at 1,000.
        t.Bet(5, "Red");
        t.SpinToEnd(2);
        var missions = MissionsOf(t);
        Assert.Equal(1_000, missions.TempAmountCounter);
        Assert.Equal("1,000/1,000 chips bet", missions.ActualMissionText!.Text);
        Assert.True(missions.ClaimClickable);
        Assert.Equal(1_000, t.SavedFile().GetInt("MissionCounterBet", -1));
    }

    // Low missions 6, 8 and 9 count spins, the bet total and the win total.
    [Theory]
    [InlineData(5, 1, "SpinCounter")]
    [InlineData(7, 250, "MissionCounterBet")]
    [InlineData(8, 0, "MissionCounterWin")]
    public void ALosingSpinAddsOneSpinAndItsStakeButNoWin(int counter, int progress, string key)
    {
        // The saved counter starts at zero, so 5 selects mission 6. Each of these kinds keeps its
        // progress under its own key.
        using var t = Table(1, p => { p.SetInt("MissionCounter", counter); p.SetInt("Property0", 1); });
        SeatAndSettle(t, 5_000);
        t.Bet(5, "Red");
        t.SpinToEnd(2);
        Assert.Equal(progress, MissionsOf(t).TempAmountCounter);
        // The fallback is -1, so an expected 0 for the win counter also proves that the key was
        // written.
        Assert.Equal(progress, t.SavedFile().GetInt(key, -1));
    }

    [Fact]
    public void AChipsRewardGoesToTheTableNotTheWallet()
    {
        // Low mission 4: win 1,000, pays 1,000 chips.
        using var t = Table(1, p => { p.SetInt("MissionCounter", 3); p.SetInt("MissionCounterWin", 1_000); p.SetInt("Property0", 1); });
        SeatAndSettle(t, 2_000);
        // Read after seating, so that the chips already moved to the table don't blur the
        // comparison.
        var wallet = t.Save.ChipsInGame;
        var missions = MissionsOf(t);
        Assert.True(missions.ClaimClickable);
        t.Tap("MissionClaimButton");
        Assert.Equal(3_000, t.TotalBet.ChipsAtTable);
        Assert.Equal(wallet, t.Save.ChipsInGame);
        Assert.Equal(4, missions.MissionCounter);
        Assert.False(missions.ClaimClickable);
        Assert.Equal("Level 5", missions.LevelText!.Text);
        t.Run(1.5);
        Assert.True(t.Spin.SpinButtonClickable);
        Assert.Null(t.World.Find(RewardIcons.Name));

        // Leaving the table brings the reward home with the rest.
        t.Save.Chips!.CloseTable();
        // The 2,000 seated and the 1,000 paid leave the table together, hence 3,000.
        Assert.Equal(wallet + 3_000, t.Save.ChipsInGame);
    }

    [Fact]
    public void APropertyMissionWhoseStandIsOwnedPaysExactly12500TableChips()
    {
        // Five spins are already counted and the stand is at level 3. The claim therefore pays
        // 12,500 on top of the 1,000 seated, leaves the level alone and doesn't open the club.
        using var t = Table(1, p => { p.SetInt("MissionCounter", 1); p.SetInt("SpinCounter", 5); p.SetInt("Property0", 3); });
        SeatAndSettle(t, 1_000);
        Assert.Contains("12,500", MissionsOf(t).MissionClaimButton!.GameObject.GetChild(1).GetComponent<Label>()!.Text);
        t.Tap("MissionClaimButton");
        Assert.Equal(13_500, t.TotalBet.ChipsAtTable);
        Assert.Equal(3, t.Save.ListOfProperties[0]);
        Assert.Equal(2, t.Save.MissionCounter);
        Assert.False(t.Get<MilionairesClub>().Open);
    }

    [Fact]
    public void TheLowChainContinuesWithMissionElevenShownAsLevel21()
    {
        using var t = Table(1, p => { p.SetInt("MissionCounter", 20); p.SetInt("Property0", 1); });
        SeatAndSettle(t, 1_000);
        var missions = MissionsOf(t);
        // Only the index wraps, from 20 back to 10. The saved counter keeps growing, and the level
        // is taken from it.
        Assert.Equal(10, missions.MissionCounterTemp);
        Assert.Same(MissionChains.Low[10], missions.Current);
        Assert.Equal("Level 21", missions.LevelText!.Text);
        Assert.Equal("0/25 spins", missions.ActualMissionText!.Text);
    }

    [Theory]
    [InlineData(2, 10, 0, "Level 11")]
    [InlineData(3, 13, 3, "Level 14")]
    public void MidAndHighWrapAfterTen(int stakes, int counter, int index, string level)
    {
        // Mid and high keep their counters under keys of their own, so the key has to follow the
        // stakes.
        using var t = Table(stakes, p => p.SetInt(stakes == 2 ? "MissionCounterMid" : "MissionCounterHigh", counter), wallet: 100_000_000, vip: 200_000);
        var missions = MissionsOf(t);
        Assert.Equal(index, missions.MissionCounterTemp);
        Assert.Equal(level, missions.LevelText!.Text);
        Assert.Same((stakes == 2 ? MissionChains.Mid : MissionChains.High)[index], missions.Current);
    }

    [Fact]
    public void AVipRewardRaisesThePointsAndEachLevelKeepsItsOwnChain()
    {
        using var t = Table(1, p => { p.SetInt("MissionCounter", 2); p.SetInt("MissionCounterBet", 1_000); p.SetInt("Property0", 1); p.SetInt("MissionCounterMid", 4); });
        SeatAndSettle(t, 1_000);
        t.Tap("MissionClaimButton");
        Assert.Equal(100, t.Save.VipPoints);
        // This mission pays VIP points, so the table's chips must stay as they were seated.
        Assert.Equal(1_000, t.TotalBet.ChipsAtTable);
        var file = t.SavedFile();
        Assert.Equal(100, file.GetInt("VipPoints", -1));
        Assert.Equal(3, file.GetInt("MissionCounter", -1));
        // The claim moves only the low chain on, from 2 to 3; the mid counter keeps its seeded 4.
        Assert.Equal(4, file.GetInt("MissionCounterMid", -1));
        Assert.Equal(0, file.GetInt("MissionCounterWin", -1));
    }

    [Fact]
    public void AnAdvertClaimWithoutAnAdvertPaysNothingAndStaysClaimable()
    {
        // Low mission 6: 15 spins, after an advert.
        using var t = Table(1, p => { p.SetInt("MissionCounter", 5); p.SetInt("SpinCounter", 15); p.SetInt("Property0", 1); });
        SeatAndSettle(t, 1_000);
        var adverts = new FakeAdverts { Loaded = false };
        // The service is replaced after the table is up, which works because the claim looks it up
        // when tapped.
        t.World.Services.Set<IRewardedAdverts>(adverts);
        t.Tap("MissionClaimButton");
        Assert.Equal(1_000, t.TotalBet.ChipsAtTable);
        Assert.Equal(5, t.Save.MissionCounter);
        Assert.True(MissionsOf(t).ClaimClickable);
        Assert.True(t.Spin.SpinButtonClickable);
        Assert.Equal("No video is available right now. Please try again later.", t.Banner);

        // With an advert watched to the end it pays, once.
        adverts.Loaded = true;
        t.Tap("MissionClaimButton");
        // Showing the advert pays nothing by itself; the reward waits for its callback.
        Assert.Equal(1_000, t.TotalBet.ChipsAtTable);
        adverts.Finish();
        // The second call runs the same callbacks again and must not pay twice: 1,000 + 1,500
        // stays at 2,500.
        adverts.Finish();
        Assert.Equal(2_500, t.TotalBet.ChipsAtTable);
        Assert.Equal(6, t.Save.MissionCounter);
    }

    [Fact]
    public void AnAdvertClaimPaysWhenTheHouseAdvertHasBeenWatchedToTheEnd()
    {
        using var t = Table(1, p => { p.SetInt("MissionCounter", 5); p.SetInt("SpinCounter", 15); p.SetInt("Property0", 1); });
        SeatAndSettle(t, 1_000);
        // The house advert needs its loading time first; a tap before that would find no video.
        t.Run(HouseAdverts.LoadSeconds + 0.5);
        t.Tap("MissionClaimButton");
        t.Run(1);
        Assert.Equal(AdKind.Rewarded, t.World.Services.Get<HouseAdverts>().Showing);
        Assert.Equal(1_000, t.TotalBet.ChipsAtTable);
        // The reward is paid when the countdown ends, while the advert is still open.
        t.Run(HouseAdverts.RewardedSeconds + 0.5);
        Assert.Equal(2_500, t.TotalBet.ChipsAtTable);
        Assert.Equal(6, t.Save.MissionCounter);
        // Closing comes after the payment and must not add a second one.
        t.World.Services.Get<HouseAdverts>().Close();
        t.Run(2);
        Assert.Equal(2_500, t.TotalBet.ChipsAtTable);
    }

    [Fact]
    public void TheTabIsHiddenAndIdleAtATournament()
    {
        using var t = Table(4, p => p.SetInt("SpinCounter", 2), vip: 2_000);
        var missions = MissionsOf(t);
        Assert.False(missions.MissionTab!.ActiveSelf);
        Assert.Null(missions.Current);
        // Both calls are made directly, as a spin would make them, and must pass over the missing
        // mission without touching the saved 2.
        missions.SpinCounterPlusOne(1, 100, 100, false, 0);
        missions.CheckIfComplete(true);
        Assert.Equal(2, t.Save.SpinCounter);
    }
}

/// <summary>An advert that is shown at once and finishes when the test says so.</summary>
internal sealed class FakeAdverts : IRewardedAdverts
{
    /// <summary>
    /// Both callbacks are null until a Show succeeds, and stay set after Finish.
    /// </summary>
    private Action? _reward;
    private Action? _ended;

    public bool Loaded { get; set; } = true;

    public int Shown { get; private set; }

    /// <summary>
    /// Refuses with false while not loaded and then keeps neither callback, so a refused claim
    /// can't be paid by a later Finish.
    /// </summary>
    public bool Show(Action onReward, Action onEnded)
    {
        if (!Loaded)
        {
            return false;
        }

        Shown++;
        _reward = onReward;
        _ended = onEnded;
        return true;
    }

    /// <summary>Watched to the end, then closed.</summary>
    public void Finish()
    {
        // The reward comes before the end, and neither callback is cleared, so a test can call
        // Finish twice to look for a double payment.
        _reward?.Invoke();
        _ended?.Invoke();
    }

    /// <summary>Closed before its countdown ended: no reward.</summary>
    public void CloseEarly() => _ended?.Invoke();
}
