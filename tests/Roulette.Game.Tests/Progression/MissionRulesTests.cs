/*
 * Checks the mission chains and the rules over them by direct calls, with no game booted. The
 * rules take their translator and number format as arguments, so each test passes either the
 * key-showing T or the Slovak table and compares the finished string. Index and progress are
 * tested with plain numbers, and the chains themselves are checked as data, so a changed mission
 * list or label markup shows up here first.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class MissionRulesTests
{
    // The texts the game writes in English as they stand come through the table too; the rest show their key.
    private static readonly string[] FixedEnglish = ["Mission.Level", "Mission.HotDogStand", "MilC.Level", "MilC.Vip.Bronze", "Mp.You"];

    /// <summary>
    /// For most keys the answer is the key itself, so an expected string such as "Mission.Claim"
    /// shows which text was asked for, whatever its wording. "Mission.Level" is in the fixed list
    /// and comes back as "Level".
    /// </summary>
    private static string T(string key) => FixedEnglish.Contains(key) ? Texts.English[key] : key;

    private static string Slovak(string key) => Texts.Slovak[key];

    [Theory]
    [InlineData(StakeTier.Low, 0, 0)]
    [InlineData(StakeTier.Low, 19, 19)]
    [InlineData(StakeTier.Low, 20, 10)]
    [InlineData(StakeTier.Low, 29, 19)]
    [InlineData(StakeTier.Low, 30, 10)]
    [InlineData(StakeTier.Low, 40, 10)]
    [InlineData(StakeTier.Low, 45, 15)]
    [InlineData(StakeTier.Mid, 9, 9)]
    [InlineData(StakeTier.Mid, 10, 0)]
    [InlineData(StakeTier.High, 23, 3)]
    public void TheChainIndexWrapsAfterItsLastMission(StakeTier tier, int counter, int index)
    {
        // The low chain runs through its 20 missions once and then repeats its last ten: 20 gives
        // 10, 29 gives 19, and 45 gives 10 + 45 % 10 = 15. The other two have ten missions and
        // restart from the first, so 23 gives 3.
        Assert.Equal(index, MissionRules.ChainIndex(tier, counter));
    }

    [Fact]
    public void EveryChainHasItsLengthAndEveryMissionIsPlayable()
    {
        Assert.Equal(20, MissionChains.Low.Count);
        Assert.Equal(10, MissionChains.Mid.Count);
        Assert.Equal(10, MissionChains.High.Count);
        foreach (var chain in new[] { MissionChains.Low, MissionChains.Mid, MissionChains.High })
        {
            Assert.All(chain, m =>
            {
                Assert.InRange(m.WhatYouNeedToComplete, 0, 4);
                Assert.True(m.AmountToComplete > 0);
                // A mission pays an amount or a property; one with neither would leave its claim
                // with nothing to give.
                Assert.True(m.Reward > 0 || m.Property);
                Assert.Contains(m.Condition, new[] { MissionCondition.Free, MissionCondition.Advert });
            });
            // Every kind appears in every chain.
            Assert.Equal(5, chain.Select(m => m.WhatYouNeedToComplete).Distinct().Count());
        }

        // The tutorial's two missions: three spins, then the Hot Dog Stand, both free.
        Assert.Equal((MissionKind.Spins, 3, MissionCondition.Free), (MissionChains.Low[0].WhatYouNeedToComplete, MissionChains.Low[0].AmountToComplete, MissionChains.Low[0].Condition));
        Assert.True(MissionChains.Low[1].Property);
        Assert.False(MissionChains.Low[1].ByAdvert);
    }

    // A losing spin of a 250 stake: one spin, the stake, nothing won; a strategy spin counts only when it was one.
    [Theory]
    [InlineData(MissionKind.Spins, 1)]
    [InlineData(MissionKind.BetTotal, 250)]
    [InlineData(MissionKind.WinTotal, 0)]
    [InlineData(MissionKind.StrategySpins, 0)]
    [InlineData(MissionKind.PropertyPurchases, 0)]
    [InlineData(7, 0)]
    public void ALosingSpinCountsByKind(int kind, int expected)
    {
        // The target of 10,000 lies far above the stake of 250, so the cap at the target can't
        // hide a wrong count. Kind 7 is not a known kind and must leave the progress at 0.
        var mission = new MissionDefinition(1, kind, 10_000, 100);
        Assert.Equal(expected, MissionRules.AddProgress(mission, 0, 1, 250, 0, 0, 0));
    }

    [Theory]
    [InlineData(MissionKind.BetTotal, 900, 5_000, 1_000)]
    [InlineData(MissionKind.BetTotal, 1_000, 5_000, 1_000)]
    [InlineData(MissionKind.WinTotal, 0, int.MaxValue, 1_000)]
    [InlineData(MissionKind.Spins, 999, 1, 1_000)]
    public void ProgressNeverPassesTheTarget(int kind, int progress, int add, int expected)
    {
        var mission = new MissionDefinition(1, kind, 1_000, 100);
        // The same amount is passed for every counter, so the result depends on the cap and not on
        // which counter the kind reads. 900 + 5,000 stops at 1,000, and 999 + 1 reaches it
        // exactly.
        Assert.Equal(expected, MissionRules.AddProgress(mission, progress, add, add, add, add, add));
    }

    /// <summary>
    /// Each row gives the mission, whether it is complete, whether the stand is owned, and the two
    /// labels. Completion swaps the emphasis: the action goes from AA to FF while the reward goes
    /// from orange to AA. A property mission names the stand, but once the stand is owned it shows
    /// 12,500 chips.
    /// </summary>
    public static TheoryData<MissionDefinition, bool, bool, string, string> Labels => new()
    {
        { new(1, 0, 3, 500), false, false, "<alpha=#AA>Mission.Reward", "<color=#EF9209>500 " + MissionRules.OrangeChip },
        { new(1, 0, 3, 500), true, false, "<alpha=#FF>Mission.Claim", "<alpha=#AA>500 " + MissionRules.PaleChip },
        { new(1, 0, 3, 1_500, VipPoint: true, Condition: 2), true, false, "<sprite=\"ads\" name=\"ads\"><alpha=#FF> Mission.Claim", "<alpha=#AA>1,500 " + MissionRules.PaleVip },
        { new(1, 0, 3, 1_500, VipPoint: true), false, false, "<alpha=#AA>Mission.Reward", "<color=#EF9209>1,500 " + MissionRules.OrangeVip },
        { new(2, 0, 5, 0, Property: true), true, false, "<alpha=#FF>Mission.Claim", "<alpha=#AA>HOT DOG STAND" },
        { new(2, 0, 5, 0, Property: true, Condition: 2), true, false, "<sprite=\"ads\" name=\"ads\"><alpha=#FF> Mission.Claim", "<alpha=#AA>Property.HotDog" },
        { new(2, 0, 5, 0, Property: true), false, false, "<alpha=#AA>Mission.Reward", "<color=#EF9209><uppercase>Property.HotDog" },
        { new(2, 0, 5, 0, Property: true), true, true, "<alpha=#FF>Mission.Claim", "<alpha=#AA>12,500 " + MissionRules.PaleChip },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void TheClaimButtonSaysWhatItPays(MissionDefinition mission, bool complete, bool standOwned, string action, string reward)
    {
        // The action takes no account of whether the stand is owned; only the reward label changes
        // with it.
        Assert.Equal(action, MissionRules.ActionLabel(mission, complete, T));
        Assert.Equal(reward, MissionRules.RewardLabel(mission, complete, standOwned, T, Format.English));
    }

    [Fact]
    public void TheProgressLineAndTheLevel()
    {
        Assert.Equal("1,000/25,000 Mission.Bet", MissionRules.ProgressText(new MissionDefinition(1, 1, 25_000, 1), 1_000, T, Format.English));
        // Kind 9 has no progress line, and the answer is null, not an empty string.
        Assert.Null(MissionRules.ProgressText(new MissionDefinition(1, 9, 5, 1), 1, T, Format.English));
        // The counter starts at zero and the level shown at one, so 20 reads as 21.
        Assert.Equal("Level 21", MissionRules.LevelText(20, T));
    }

    [Fact]
    public void InSlovakTheLevelTheStandAndTheAmountsAreSlovak()
    {
        Assert.Equal("Úroveň 21", MissionRules.LevelText(20, Slovak));
        // Slovak groups thousands with a no-break space. Only the start is compared, so the
        // wording after the amounts is free to change.
        Assert.StartsWith("1\u00A0000/25\u00A0000 ", MissionRules.ProgressText(new MissionDefinition(1, 1, 25_000, 1), 1_000, Slovak, Format.Slovak));
        var stand = MissionRules.RewardLabel(new(2, 0, 5, 0, Property: true), true, false, Slovak, Format.Slovak);
        Assert.Equal("<alpha=#AA>" + Texts.Slovak["Mission.HotDogStand"], stand);
        // Guards against the English name coming through when the label is asked for in Slovak.
        Assert.DoesNotContain("HOT DOG STAND", stand);
    }
}
