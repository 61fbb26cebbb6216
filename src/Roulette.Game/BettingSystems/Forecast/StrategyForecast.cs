namespace Roulette.Game.BettingSystems.Forecast;

/// <summary>
/// Simulates many runs of one choice on background threads, in blocks, and publishes a summary after each few
/// blocks so the panel can draw it as it fills. Cancelling stops the workers within one run; a cancelled
/// forecast never publishes again. The blocks are seeded from the settings, so a forecast is repeatable.
/// </summary>
public sealed class StrategyForecast
{
    public const int DefaultRuns = 10_000;
    public const int BlockSize = 250;

    private readonly ForecastRun[] _runs;
    private readonly bool[] _blockDone;
    private readonly int _blocks;
    private readonly ulong _seed;
    private readonly object _publish = new();
    private ForecastSummary? _latest;
    private int _nextBlock = -1;
    private int _finishedBlocks;
    private int _publishedBlocks;
    private volatile bool _cancelled;
    private Thread[] _workers = [];

    public StrategyForecast(ForecastSettings settings, int runs = DefaultRuns, ulong? seed = null)
    {
        Settings = settings;
        _runs = new ForecastRun[Math.Max(0, runs)];
        _blocks = (_runs.Length + BlockSize - 1) / BlockSize;
        _blockDone = new bool[_blocks];
        _seed = seed ?? settings.Seed();
    }

    public ForecastSettings Settings { get; }

    /// <summary>The newest summary, null until the first blocks are done. Safe to read from the main thread.</summary>
    public ForecastSummary? Latest => Volatile.Read(ref _latest);

    public bool Cancelled => _cancelled;

    /// <summary>A forecast of these settings to completion on the calling thread and its helpers: for tests and the benchmark.</summary>
    public static ForecastSummary Compute(ForecastSettings settings, int runs = DefaultRuns, ulong? seed = null, int? workers = null)
    {
        var forecast = new StrategyForecast(settings, runs, seed);
        forecast.Start(workers);
        forecast.Wait();
        return forecast.Latest!;
    }

    /// <summary>
    /// Starts the workers: one a core, less the main thread's. The first starts the others, so the frame that asked
    /// waits for one thread's start rather than a core's worth (each start waits for the new thread to run).
    /// </summary>
    public void Start(int? workers = null)
    {
        var count = Math.Clamp(workers ?? Environment.ProcessorCount - 1, 1, Math.Max(1, _blocks));
        var all = new Thread[count];
        for (var i = 0; i < count; i++)
        {
            all[i] = new Thread(i == 0 ? () => StartOthersThenWork(all) : Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "forecast" };
        }

        _workers = all;
        all[0].Start();

        if (_blocks == 0)
        {
            lock (_publish)
            {
                Publish();
            }
        }
    }

    /// <summary>Stops the workers; once this returns, nothing more is published.</summary>
    public void Cancel()
    {
        lock (_publish)
        {
            _cancelled = true;
        }
    }

    public void Wait()
    {
        // The first worker is joined first: the others have all been started by the time it ends.
        foreach (var worker in _workers)
        {
            worker.Join();
        }
    }

    private void StartOthersThenWork(Thread[] all)
    {
        for (var i = 1; i < all.Length; i++)
        {
            all[i].Start();
        }

        Work();
    }

    private void Work()
    {
        while (!_cancelled)
        {
            var block = Interlocked.Increment(ref _nextBlock);
            if (block >= _blocks)
            {
                return;
            }

            var random = ForecastRandom.ForBlock(_seed, block);
            var end = Math.Min(_runs.Length, (block + 1) * BlockSize);
            for (var i = block * BlockSize; i < end; i++)
            {
                if (_cancelled)
                {
                    return;
                }

                _runs[i] = StrategySimulator.Run(Settings, ref random);
            }

            lock (_publish)
            {
                _blockDone[block] = true;
                _finishedBlocks++;
                // A fresh picture every few blocks is plenty for the eye; the last block always publishes.
                if (_finishedBlocks == _blocks || _finishedBlocks - _publishedBlocks >= Math.Max(1, _blocks / 10))
                {
                    Publish();
                }
            }
        }
    }

    private void Publish()
    {
        if (_cancelled)
        {
            return;
        }

        var done = new List<ForecastRun>(_finishedBlocks * BlockSize);
        for (var block = 0; block < _blocks; block++)
        {
            if (!_blockDone[block])
            {
                continue;
            }

            var end = Math.Min(_runs.Length, (block + 1) * BlockSize);
            for (var i = block * BlockSize; i < end; i++)
            {
                done.Add(_runs[i]);
            }
        }

        _publishedBlocks = _finishedBlocks;
        Volatile.Write(ref _latest, ForecastSummary.Of(Settings, _runs.Length, done));
    }
}
