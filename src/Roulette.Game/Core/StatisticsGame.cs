using Roulette.Engine;

namespace Roulette.Game;

/// <summary>
/// The player's result record and its file "Statistics.json". It survives scene changes; its instance is found
/// on first use among the loaded objects.
/// </summary>
public sealed class StatisticsGame : Component
{
    public const string FileName = "Statistics.json";

    private static StatisticsGame? instance;

    public StatisticsRecord Record { get; } = new();

    public static StatisticsGame? Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
            {
                instance = null;
            }

            return instance;
        }
    }

    public List<int> Numbers => Record.Numbers;

    private IDisposable? _settled;

    protected override void Awake()
    {
        World.DontDestroyOnLoad(GameObject);
        if (instance == null || instance.IsDestroyed || instance.World != World)
        {
            instance = this;
            _settled = RoundFeed.Of(World).Subscribe(RoundOrder.Statistics, "statistics",
                r => AddToStatistics(r.Mode.Value, r.Number, r.Won, r.Staked));
        }
    }

    protected override void OnDestroy()
    {
        _settled?.Dispose();
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Finds the record among a world's objects (the first use in a world).</summary>
    public static StatisticsGame? Find(World world)
    {
        if (Instance is { } i && i.World == world)
        {
            return i;
        }

        instance = world.FindObjectOfType<StatisticsGame>(includeInactive: true);
        return instance;
    }

    public void AddToStatistics(int number, long winAmount, long totalBetInGame) =>
        AddToStatistics(SaveSystem.Instance?.SoloPlayStakes ?? 1, number, winAmount, totalBetInGame);

    private void AddToStatistics(int mode, int number, long winAmount, long totalBetInGame)
    {
        Record.AddToStatistics(mode, number, winAmount, totalBetInGame);
        Save();
    }

    public void TotalTournament(int soloPlayStakes) => Record.TotalTournament(soloPlayStakes);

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

    public void Save() => World.Services.Get<IRecordFiles>().WriteText(FileName, Record.ToData().ToJson());

    /// <summary>Replaces the stored figures by the file's; a missing or damaged file means zeros (a damaged one is kept aside).</summary>
    public void Load()
    {
        var files = World.Services.Get<IRecordFiles>();
        var text = files.ReadText(FileName);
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
}
