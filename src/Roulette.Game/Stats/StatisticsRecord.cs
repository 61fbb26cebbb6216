/*
 * Accumulates the player's results in plain counters that StatisticsFigures reads. A spin enters
 * through AddToStatistics, which checks the number, extends the recent list, updates one stake
 * tier through RecordSpin and, for solo modes, the result classes through CountClasses. Tournament
 * entries, costs, prizes and places arrive through separate methods, so one tournament takes
 * several calls. ToData and FromData carry the stored fields to and from StatisticData, which
 * StatisticsGame writes and reads. A new stored field must be added to both; left out of FromData,
 * it would also survive Reset.
 */
using Roulette.Game.Core;

namespace Roulette.Game.Stats;

/// <summary>
/// The player's result record: every settled spin and every tournament entry and placing,
/// per stake tier, plus session counters that live only while the app runs. The table mode
/// (<c>SoloPlayStakes</c>) is passed in by the caller. Nothing here touches the disk.
/// </summary>
public sealed class StatisticsRecord
{
    public const int SeedNumberCount = 8;

    public readonly IReadOnlyList<int> RedNumbers = RouletteRules.RedSlotsOfPlayingTable;

    /// <summary>
    /// Recent numbers, oldest first. FromData replaces the list object, so read it through the
    /// record instead of keeping a reference across a load.
    /// </summary>
    public List<int> Numbers = [];

    public long LowTotalSpins, MidTotalSpins, HighTotalSpins;
    public long LowWinCount, MidWinCount, HighWinCount;
    /// <summary>
    /// Largest single payout per tier, stake included; it is not the net gain.
    /// </summary>
    public long LowBestWin, MidBestWin, HighBestWin;
    /// <summary>
    /// Sum of gross payouts. StatisticsFigures subtracts the matching spend to get the profit and
    /// divides by the win count to get the average win.
    /// </summary>
    public long TotalWinLow, TotalWinMid, TotalWinHigh;
    public long LowTotalSpend, MidTotalSpend, HighTotalSpend;

    /// <summary>
    /// The index is the pocket number, with 37 for the double zero, so a list needs at least 38
    /// entries or AddToStatistics fails on the highest number.
    /// </summary>
    public List<int> ListOfNumbersAndTheirCountLow = StatisticData.ZeroCounts();
    public List<int> ListOfNumbersAndTheirCountMid = StatisticData.ZeroCounts();
    public List<int> ListOfNumbersAndTheirCountHigh = StatisticData.ZeroCounts();

    /// <summary>
    /// Result classes over the solo tiers together, not split by tier. Zero and double zero count
    /// by colour alone.
    /// </summary>
    public int Red, Black, Green, Even, Odd, FirstHalf, SecondHalf, FirstThird, SecondThird, ThirdThird;

    /// <summary>
    /// Raised together with the stored counters above but absent from ToData and FromData, so
    /// neither a load nor a Reset changes them.
    /// </summary>
    public int RedSession, BlackSession, GreenSession, EvenSession, OddSession;
    public int FirstHalfSession, SecondHalfSession, FirstThirdSession, SecondThirdSession, ThirdThirdSession;

    /// <summary>
    /// Session counts per pocket, indexed like the stored lists; the hot and cold numbers use them
    /// when the session scope is asked for.
    /// </summary>
    public List<int> ListOfNumbersAndTheirCountLowSession = StatisticData.ZeroCounts();
    public List<int> ListOfNumbersAndTheirCountMidSession = StatisticData.ZeroCounts();
    public List<int> ListOfNumbersAndTheirCountHighSession = StatisticData.ZeroCounts();

    public long TotalTournamentsLow, TotalTournamentsMid, TotalTournamentsHigh;
    /// <summary>
    /// First places, counted by PlaceTournament.
    /// </summary>
    public long TournamnetWinsLow, TournamnetWinsMid, TournamnetWinsHigh;
    public long SecondPlacesLow, SecondPlacesMid, SecondPlacesHigh;
    public long ThirdPlacesLow, ThirdPlacesMid, ThirdPlacesHigh;
    public long TotalEarnedTournamnetsLow, TotalEarnedTournamnetsMid, TotalEarnedTournamnetsHigh;
    /// <summary>
    /// Buy-ins of the tournaments entered, whatever their outcome. StatisticsGame books them at
    /// entry, so a tournament that is won later still appears here.
    /// </summary>
    public long TotalLostTournamnetsLow, TotalLostTournamnetsMid, TotalLostTournamnetsHigh;

    // Only carried through the file; the screen works tournament profit out itself.
    public long ProfitTournamentsLow, ProfitTournamentsMid, ProfitTournamentsHigh;

    /// <summary>
    /// Records one settled spin. <paramref name="win"/> is the gross amount paid back (stake included),
    /// so any positive win counts as a won spin even when it is less than the bet. A tournament spin
    /// only joins the recent numbers. A number outside 0..37 cannot come from a wheel and is ignored.
    /// </summary>
    public void AddToStatistics(int stakes, int number, long win, long totalBet)
    {
        // Checked before anything changes, because the number is used as a list index below: 37
        // passes, while -1 and 38 leave the record as it was.
        if (number is < 0 or > RouletteRules.DoubleZeroNumber)
        {
            return;
        }

        Numbers.Add(number);

        // There is no default case: a tournament mode matches no solo tier and falls through with
        // the totals unchanged.
        switch (new TableMode(stakes).SoloTier)
        {
            case StakeTier.Low:
                RecordSpin(ref LowTotalSpins, ref LowWinCount, ref LowBestWin, ref TotalWinLow, ref LowTotalSpend, win, totalBet);
                // The stored and the session count rise together, so both scopes see the same
                // spin.
                ListOfNumbersAndTheirCountLow[number]++;
                ListOfNumbersAndTheirCountLowSession[number]++;
                break;
            case StakeTier.Mid:
                RecordSpin(ref MidTotalSpins, ref MidWinCount, ref MidBestWin, ref TotalWinMid, ref MidTotalSpend, win, totalBet);
                ListOfNumbersAndTheirCountMid[number]++;
                ListOfNumbersAndTheirCountMidSession[number]++;
                break;
            case StakeTier.High:
                RecordSpin(ref HighTotalSpins, ref HighWinCount, ref HighBestWin, ref TotalWinHigh, ref HighTotalSpend, win, totalBet);
                ListOfNumbersAndTheirCountHigh[number]++;
                ListOfNumbersAndTheirCountHighSession[number]++;
                break;
        }

        // Trims from the front, dropping the oldest numbers. The loop also copes with a list that
        // is over the limit by more than one, since SeedFirstRun appends without trimming.
        while (Numbers.Count > StatisticData.MaxRecentNumbers)
        {
            Numbers.RemoveAt(0);
        }

        // Modes above 3 are tournaments and stay out of the colour, parity, half and dozen
        // counters.
        if (stakes <= 3)
        {
            CountClasses(number);
        }
    }

    /// <summary>Counts a tournament entry (modes 4-6; anything else is ignored).</summary>
    public void TotalTournament(int stakes)
    {
        switch (new TableMode(stakes).TournamentTier)
        {
            case StakeTier.Low: TotalTournamentsLow++; break;
            case StakeTier.Mid: TotalTournamentsMid++; break;
            case StakeTier.High: TotalTournamentsHigh++; break;
        }
    }

    /// <summary>Adds the tier's buy-in to what tournaments have cost.</summary>
    public void TotalLostTournament(int stakes)
    {
        // The fee is looked up for whatever mode is given, but is added just when the mode has a
        // tournament tier. This does not count the entry; CountTournamentEntry in StatisticsGame
        // calls TotalTournament as well and then saves.
        var buy = new TableMode(stakes).Fee;
        switch (new TableMode(stakes).TournamentTier)
        {
            case StakeTier.Low: TotalLostTournamnetsLow += buy; break;
            case StakeTier.Mid: TotalLostTournamnetsMid += buy; break;
            case StakeTier.High: TotalLostTournamnetsHigh += buy; break;
        }
    }

    /// <summary>Adds the prize for places 1-3; other places earn nothing.</summary>
    public void TotalEarnedTournament(int stakes, int place)
    {
        // Books money without counting the place; PlaceTournament does that. Neither method saves,
        // also when called through StatisticsGame, so the caller has to do it afterwards.
        var prize = new TableMode(stakes).Prize(place);
        switch (new TableMode(stakes).TournamentTier)
        {
            case StakeTier.Low: TotalEarnedTournamnetsLow += prize; break;
            case StakeTier.Mid: TotalEarnedTournamnetsMid += prize; break;
            case StakeTier.High: TotalEarnedTournamnetsHigh += prize; break;
        }
    }

    /// <summary>Counts a first, second or third place; other places change nothing.</summary>
    public void PlaceTournament(int stakes, int place)
    {
        // Tier and place are matched as a pair: the Mid tier with place 2 raises SecondPlacesMid,
        // while place 4 or a mode without a tournament tier matches nothing.
        switch (new TableMode(stakes).TournamentTier, place)
        {
            case (StakeTier.Low, 1): TournamnetWinsLow++; break;
            case (StakeTier.Low, 2): SecondPlacesLow++; break;
            case (StakeTier.Low, 3): ThirdPlacesLow++; break;
            case (StakeTier.Mid, 1): TournamnetWinsMid++; break;
            case (StakeTier.Mid, 2): SecondPlacesMid++; break;
            case (StakeTier.Mid, 3): ThirdPlacesMid++; break;
            case (StakeTier.High, 1): TournamnetWinsHigh++; break;
            case (StakeTier.High, 2): SecondPlacesHigh++; break;
            case (StakeTier.High, 3): ThirdPlacesHigh++; break;
        }
    }

    /// <summary>A new install gets eight recent numbers (0..35) so the strip is not empty.</summary>
    public void SeedFirstRun(Func<int, int, int> rand)
    {
        // Seeds go into the recent list alone, so spin totals and pocket counts stay at zero. They
        // are appended, and a second call would add eight more.
        for (var i = 0; i < SeedNumberCount; i++)
        {
            Numbers.Add(rand(0, 36));
        }
    }

    /// <summary>Zeros every stored field; the session counters are left alone.</summary>
    public void Reset() => FromData(new StatisticData());

    /// <summary>
    /// Takes a snapshot of the stored fields. The lists are copied, so later spins do not alter it.
    /// Some names differ between the two types, such as SecondThird and SeconThird or
    /// TournamnetWinsLow and TournamentsWinsLow, and FromData has to mirror the same pairs.
    /// </summary>
    public StatisticData ToData() => new()
    {
        Numbers = [.. Numbers],
        LowTotalSpins = LowTotalSpins,
        MidTotalSpins = MidTotalSpins,
        HighTotalSpins = HighTotalSpins,
        LowWinCount = LowWinCount,
        MidWinCount = MidWinCount,
        HighWinCount = HighWinCount,
        LowBestWin = LowBestWin,
        MidBestWin = MidBestWin,
        HighBestWin = HighBestWin,
        TotalWinLow = TotalWinLow,
        TotalWinMid = TotalWinMid,
        TotalWinHigh = TotalWinHigh,
        LowTotalSpend = LowTotalSpend,
        MidTotalSpend = MidTotalSpend,
        HighTotalSpend = HighTotalSpend,
        ListOfNumbersAndTheirCountLow = [.. ListOfNumbersAndTheirCountLow],
        ListOfNumbersAndTheirCountMid = [.. ListOfNumbersAndTheirCountMid],
        ListOfNumbersAndTheirCountHigh = [.. ListOfNumbersAndTheirCountHigh],
        Red = Red,
        Black = Black,
        Green = Green,
        Even = Even,
        Odd = Odd,
        FirstHalf = FirstHalf,
        SecondHalf = SecondHalf,
        FirstThird = FirstThird,
        SeconThird = SecondThird,
        ThirdThird = ThirdThird,
        TotalTournamentsLow = TotalTournamentsLow,
        TournamentsWinsLow = TournamnetWinsLow,
        SecondPlacesLow = SecondPlacesLow,
        ThirdPlacesLow = ThirdPlacesLow,
        TotalEarnedTournamentLow = TotalEarnedTournamnetsLow,
        TotalLostTournamnetLow = TotalLostTournamnetsLow,
        ProfitTournamentLow = ProfitTournamentsLow,
        TotalTournamentsMid = TotalTournamentsMid,
        TournamentsWinsMid = TournamnetWinsMid,
        SecondPlacesMid = SecondPlacesMid,
        ThirdPlacesMid = ThirdPlacesMid,
        TotalEarnedTournamentMid = TotalEarnedTournamnetsMid,
        TotalLostTournamnetMid = TotalLostTournamnetsMid,
        ProfitTournamentMid = ProfitTournamentsMid,
        TotalTournamentsHigh = TotalTournamentsHigh,
        TournamentsWinsHigh = TournamnetWinsHigh,
        SecondPlacesHigh = SecondPlacesHigh,
        ThirdPlacesHigh = ThirdPlacesHigh,
        TotalEarnedTournamentHigh = TotalEarnedTournamnetsHigh,
        TotalLostTournamnetHigh = TotalLostTournamnetsHigh,
        ProfitTournamentHigh = ProfitTournamentsHigh,
    };

    /// <summary>Replaces every stored field by the image's values; session counters are untouched.</summary>
    public void FromData(StatisticData data)
    {
        // The entries are widened to nullable because the normalizer takes them that way; its
        // result becomes the new recent list.
        Numbers = StatisticData.NormalizeRecent(data.Numbers.Select(n => (int?)n));
        LowTotalSpins = data.LowTotalSpins;
        MidTotalSpins = data.MidTotalSpins;
        HighTotalSpins = data.HighTotalSpins;
        LowWinCount = data.LowWinCount;
        MidWinCount = data.MidWinCount;
        HighWinCount = data.HighWinCount;
        LowBestWin = data.LowBestWin;
        MidBestWin = data.MidBestWin;
        HighBestWin = data.HighBestWin;
        TotalWinLow = data.TotalWinLow;
        TotalWinMid = data.TotalWinMid;
        TotalWinHigh = data.TotalWinHigh;
        LowTotalSpend = data.LowTotalSpend;
        MidTotalSpend = data.MidTotalSpend;
        HighTotalSpend = data.HighTotalSpend;
        // The count lists pass through a normalizer before use, because AddToStatistics indexes
        // them by pocket number without checking their length.
        ListOfNumbersAndTheirCountLow = StatisticData.NormalizeCounts(data.ListOfNumbersAndTheirCountLow.Select(n => (int?)n));
        ListOfNumbersAndTheirCountMid = StatisticData.NormalizeCounts(data.ListOfNumbersAndTheirCountMid.Select(n => (int?)n));
        ListOfNumbersAndTheirCountHigh = StatisticData.NormalizeCounts(data.ListOfNumbersAndTheirCountHigh.Select(n => (int?)n));
        Red = data.Red;
        Black = data.Black;
        Green = data.Green;
        Even = data.Even;
        Odd = data.Odd;
        FirstHalf = data.FirstHalf;
        SecondHalf = data.SecondHalf;
        FirstThird = data.FirstThird;
        SecondThird = data.SeconThird;
        ThirdThird = data.ThirdThird;
        TotalTournamentsLow = data.TotalTournamentsLow;
        TournamnetWinsLow = data.TournamentsWinsLow;
        SecondPlacesLow = data.SecondPlacesLow;
        ThirdPlacesLow = data.ThirdPlacesLow;
        TotalEarnedTournamnetsLow = data.TotalEarnedTournamentLow;
        TotalLostTournamnetsLow = data.TotalLostTournamnetLow;
        ProfitTournamentsLow = data.ProfitTournamentLow;
        TotalTournamentsMid = data.TotalTournamentsMid;
        TournamnetWinsMid = data.TournamentsWinsMid;
        SecondPlacesMid = data.SecondPlacesMid;
        ThirdPlacesMid = data.ThirdPlacesMid;
        TotalEarnedTournamnetsMid = data.TotalEarnedTournamentMid;
        TotalLostTournamnetsMid = data.TotalLostTournamnetMid;
        ProfitTournamentsMid = data.ProfitTournamentMid;
        TotalTournamentsHigh = data.TotalTournamentsHigh;
        TournamnetWinsHigh = data.TournamentsWinsHigh;
        SecondPlacesHigh = data.SecondPlacesHigh;
        ThirdPlacesHigh = data.ThirdPlacesHigh;
        TotalEarnedTournamnetsHigh = data.TotalEarnedTournamentHigh;
        TotalLostTournamnetsHigh = data.TotalLostTournamnetHigh;
        ProfitTournamentsHigh = data.ProfitTournamentHigh;
    }

    /// <summary>
    /// Updates one tier's five totals through references, so the three tiers share the same rules.
    /// A bet of 100 that pays back 50 counts as a win, adds 50 to the winnings and 100 to the
    /// spend, and so lowers the profit by 50.
    /// </summary>
    private static void RecordSpin(
        ref long spins, ref long winCount, ref long bestWin, ref long totalWin, ref long spend, long win, long totalBet)
    {
        spins++;
        if (win > 0)
        {
            winCount++;
            totalWin += win;
        }

        // A lost spin has a win of 0 and cannot raise the best win, which starts at 0.
        bestWin = Math.Max(bestWin, win);
        // The stake is added for won and lost spins alike, since the win is gross.
        spend += totalBet;
    }

    /// <summary>
    /// Sorts a number into its colour, parity, half and dozen, for the stored and the session
    /// counters at once. For example, 17 counts as black, odd, first half and second dozen.
    /// </summary>
    private void CountClasses(int number)
    {
        switch (RouletteRules.ResultColour(number))
        {
            case NumberColour.Red: Red++; RedSession++; break;
            case NumberColour.Green: Green++; GreenSession++; break;
            default: Black++; BlackSession++; break;
        }

        // Stops after the colour. Without this, 0 would count as even, first half and first dozen,
        // and 37 as odd, second half and third dozen.
        if (number is 0 or RouletteRules.DoubleZeroNumber)
        {
            return;
        }

        if (number % 2 == 0)
        {
            Even++;
            EvenSession++;
        }
        else
        {
            Odd++;
            OddSession++;
        }

        // The halves are 1 to 18 and 19 to 36; zero and double zero have already left the method.
        if (number <= 18)
        {
            FirstHalf++;
            FirstHalfSession++;
        }
        else
        {
            SecondHalf++;
            SecondHalfSession++;
        }

        // The dozens are 1 to 12, 13 to 24 and 25 to 36. The tests run upwards, so the second
        // needs no lower bound.
        if (number <= 12)
        {
            FirstThird++;
            FirstThirdSession++;
        }
        else if (number <= 24)
        {
            SecondThird++;
            SecondThirdSession++;
        }
        else
        {
            ThirdThird++;
            ThirdThirdSession++;
        }
    }
}
