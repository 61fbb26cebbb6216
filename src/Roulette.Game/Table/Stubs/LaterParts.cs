using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The tournament session; its rounds come with the tournaments.</summary>
public sealed class Tournaments : Component
{
    /// <summary>False until the tournament session can run a whole tournament; entry stays refused until then.</summary>
    public static bool SessionExists => false;

    public bool CloseBets;

    private IDisposable? _settled;

    protected override void Start() =>
        _settled = RoundFeed.Of(World).Subscribe(RoundOrder.Progress, "tournament", round =>
        {
            if (round.Mode.IsTournament)
            {
                SetRoundText();
            }
        });

    protected override void OnDestroy() => _settled?.Dispose();

    public void SetRoundText()
    {
    }
}

