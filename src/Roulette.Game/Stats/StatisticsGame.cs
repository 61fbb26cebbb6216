using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rounds;
using Roulette.Game.Table;

namespace Roulette.Game.Stats;

/// <summary>
/// The player's result record and its file "Statistics.json". It survives scene changes; the first one in a world
/// is the one registered in the world's services.
/// </summary>
public sealed class StatisticsGame : Component, IStatisticsFile, IRoundRecorder, ITournamentEntryRecord
{
    public const string FileName = IStatisticsFile.FileName;

    /// <summary>Far beyond any real record (a few kilobytes); a larger file is kept aside unread.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    public StatisticsRecord Record { get; } = new();

    public List<int> Numbers => Record.Numbers;

    protected override void Awake()
    {
        World.DontDestroyOnLoad(GameObject);
        if (World.Services.TryGet<StatisticsGame>() is not { IsDestroyed: false })
        {
            World.Services.Set(this);
            World.Services.Set<IStatisticsFile>(this);
            World.Services.Set<IRoundRecorder>(this);
            World.Services.Set<ITournamentEntryRecord>(this);
        }
    }

    protected override void OnDestroy()
    {
        World.Services.Remove(this);
        World.Services.Remove<IStatisticsFile>(this);
        World.Services.Remove<IRoundRecorder>(this);
        World.Services.Remove<ITournamentEntryRecord>(this);
    }

    public void AddToStatistics(int number, long winAmount, long totalBetInGame) =>
        AddToStatistics(World.Services.TryGet<SaveSystem>()?.SoloPlayStakes ?? 1, number, winAmount, totalBetInGame);

    /// <summary>A settled round's line in the record (part of the settlement's one save).</summary>
    public void RecordRound(RoundSettled round) => AddToStatistics(round.Mode.Value, round.Number, round.Won, round.Staked);

    private void AddToStatistics(int mode, int number, long winAmount, long totalBetInGame)
    {
        Record.AddToStatistics(mode, number, winAmount, totalBetInGame);
        Save();
    }

    public void TotalTournament(int soloPlayStakes) => Record.TotalTournament(soloPlayStakes);

    public void CountTournamentEntry(int mode)
    {
        TotalTournament(mode);
        TotalLostTournament(mode);
        Save();
    }

    public void TotalLostTournament(int soloPlayStakes) => Record.TotalLostTournament(soloPlayStakes);

    public void TotalEarnedTournament(int soloPlayStakes, int placeInLeaderboard) =>
        Record.TotalEarnedTournament(soloPlayStakes, placeInLeaderboard);

    public void PlaceTournament(int soloPlayStakes, int placeInLeaderboard) =>
        Record.PlaceTournament(soloPlayStakes, placeInLeaderboard);

    /// <summary>Eight recent numbers for a new install, so the strip of recent numbers is not empty.</summary>
    public void SeedFirstRun(IRandomSource random)
    {
        Record.SeedFirstRun((a, b) => random.Range(a, b));
        Save();
    }

    private int _holdDepth;
    private string? _heldText;

    /// <summary>
    /// Commits the record: its text goes into the saved state first (saved now unless a hold is open, whose owner
    /// saves it with the rest), and the file follows.
    /// </summary>
    public void Save()
    {
        var text = Record.ToData().ToJson();
        if (World.Services.TryGet<SaveSystem>() is { } save)
        {
            save.StatisticsSnapshot = text;
            if (_holdDepth == 0)
            {
                save.Save();
            }
        }

        if (_holdDepth > 0)
        {
            _heldText = text;
            return;
        }

        World.Services.Get<IRecordFiles>().WriteText(FileName, text);
    }

    /// <summary>
    /// For a change saved together with the chips (a settled round, a tournament entry): the file is written when
    /// the scope ends, after the caller's one save of the preference file.
    /// </summary>
    public IDisposable HoldFileWrite()
    {
        _holdDepth++;
        return new Hold(this);
    }

    /// <summary>Replaces the stored figures by the file's; a missing or damaged file means zeros (a damaged one is kept aside).</summary>
    public void Load() => Load(World.Services.TryGet<SaveSystem>()?.StatisticsSnapshot);

    /// <summary>As <see cref="Load()"/>, completing the file from the record committed with the chips when it is behind.</summary>
    public void Load(string? committed)
    {
        var files = World.Services.Get<IRecordFiles>();
        var read = files.Read(FileName, MaxFileBytes);
        var text = read.Text;
        if (read.Status == RecordReadStatus.Unreadable && !string.IsNullOrEmpty(committed) && StatisticData.TryParse(committed, out var kept))
        {
            Record.FromData(kept);
            files.WriteText(FileName, committed);
            return;
        }

        if (!string.IsNullOrEmpty(committed) && text != committed && StatisticData.TryParse(committed, out var saved))
        {
            // A file behind the saved state is simply completed; a damaged one is kept aside first.
            if (text != null && !StatisticData.TryParse(text, out _))
            {
                files.SetAside(FileName);
            }

            Log.Line("Statistics.json was behind the saved state; completed from it");
            Record.FromData(saved);
            files.WriteText(FileName, committed);
            return;
        }

        if (text == null)
        {
            Record.Reset();
            return;
        }

        if (!StatisticData.TryParse(text, out var data))
        {
            var aside = files.SetAside(FileName);
            Log.Line($"Statistics.json could not be read; kept aside as {aside} and started from zero");
            Record.Reset();
            return;
        }

        Record.FromData(data);
    }

    private sealed class Hold(StatisticsGame owner) : IDisposable
    {
        private bool _open = true;

        public void Dispose()
        {
            if (!_open)
            {
                return;
            }

            _open = false;
            if (--owner._holdDepth == 0 && owner._heldText is { } text)
            {
                owner._heldText = null;
                owner.World.Services.Get<IRecordFiles>().WriteText(FileName, text);
            }
        }
    }
}
