using Roulette.Engine;

namespace Roulette.Game.Rounds.Slip;

/// <summary>The settled rounds of this session that their slips can still show, newest last; at most <see cref="Kept"/>.</summary>
public sealed class SlipHistory
{
    public const int Kept = 50;

    private readonly List<RoundSettled> _rounds = [];

    public IReadOnlyList<RoundSettled> Rounds => _rounds;

    public int Count => _rounds.Count;

    public void Add(RoundSettled round)
    {
        _rounds.Add(round);
        if (_rounds.Count > Kept)
        {
            _rounds.RemoveAt(0);
        }
    }

    public static SlipHistory Of(World world)
    {
        if (world.Services.TryGet<SlipHistory>() is { } history)
        {
            return history;
        }

        history = new SlipHistory();
        world.Services.Set(history);
        return history;
    }
}
