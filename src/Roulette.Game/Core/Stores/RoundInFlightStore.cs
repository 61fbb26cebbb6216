using Roulette.Engine;

namespace Roulette.Game.Core.Stores;

/// <summary>
/// The round in flight ("RoundInFlight"): saved when the ball is launched, gone once the round is settled. The store
/// keeps its text; the rounds read and write it as a round.
/// </summary>
public sealed class RoundInFlightStore : SavedStore
{
    public const string Key = "RoundInFlight";

    private string _text = "";

    /// <summary>The saved round as its JSON text; empty when no spin is under way.</summary>
    public string Json => _text;

    public void Keep(string json) => Set(ref _text, json);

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
