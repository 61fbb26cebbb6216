namespace Roulette.Desktop;

/// <summary>
/// Chooses which of a clip's voices plays it next, so that quick repeats (a bot's chips, coins, fast betting) sound
/// together instead of restarting one another: a voice that is silent, else the one that started longest ago.
/// </summary>
public sealed class VoicePool
{
    private readonly long[] _startedAt;
    private long _starts;

    public VoicePool(int size) => _startedAt = new long[size];

    public int Size => _startedAt.Length;

    public int Take(Func<int, bool> isSounding)
    {
        int oldest = 0;
        for (int voice = 0; voice < _startedAt.Length; voice++)
        {
            if (!isSounding(voice))
            {
                oldest = voice;
                break;
            }

            if (_startedAt[voice] < _startedAt[oldest])
            {
                oldest = voice;
            }
        }

        _startedAt[oldest] = ++_starts;
        return oldest;
    }
}
