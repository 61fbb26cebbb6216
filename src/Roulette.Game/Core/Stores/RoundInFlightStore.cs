using Roulette.Engine;
using Roulette.Game.Rounds;

namespace Roulette.Game.Core.Stores;

/// <summary>The round in flight ("RoundInFlight"): saved when the ball is launched, gone once the round is settled.</summary>
public sealed class RoundInFlightStore : SavedStore
{
    public const string Key = "RoundInFlight";

    private string _text = "";

    /// <summary>The saved round, if a spin is under way (or was when the game stopped).</summary>
    public RoundSettled? Pending => RoundInFlight.Parse(_text);

    public void Launch(RoundSettled round) => Set(ref _text, RoundInFlight.ToJson(round));

    public void Clear() => Set(ref _text, "");

    public override IEnumerable<string> Keys => [Key];

    protected override void Read(IPreferences prefs) => _text = prefs.HasKey(Key) ? prefs.GetString(Key, "") : "";

    // No spin under way: the key is absent, as in every save made before spins were kept.
    protected override void Write(IPreferences prefs)
    {
        if (_text.Length == 0)
        {
            prefs.DeleteKey(Key);
        }
        else
        {
            prefs.SetString(Key, _text);
        }
    }
}
