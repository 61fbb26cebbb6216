using System.Globalization;

namespace Roulette.Game.BettingSystems.Forecast;

/// <summary>
/// Everything a run's outcome depends on: the system and where it bets, the base bet, the spins, the chips it
/// starts with, the wheel and the table's maximum bet (null where the table has none).
/// </summary>
public sealed record ForecastSettings(
    string System,
    string? Variant,
    IReadOnlyList<string> Fields,
    int BaseBet,
    int Spins,
    long Balance,
    bool American,
    long? MaxBet)
{
    public int Pockets => American ? 38 : 37;

    /// <summary>A stable seed for these settings, so the same choice always shows the same forecast.</summary>
    public ulong Seed()
    {
        var hash = 14695981039346656037UL;
        void Mix(string text)
        {
            foreach (var c in text)
            {
                hash = (hash ^ c) * 1099511628211UL;
            }

            hash = (hash ^ '|') * 1099511628211UL;
        }

        Mix(System);
        Mix(Variant ?? "");
        foreach (var field in Fields)
        {
            Mix(field);
        }

        Mix(BaseBet.ToString(CultureInfo.InvariantCulture));
        Mix(Spins.ToString(CultureInfo.InvariantCulture));
        Mix(Balance.ToString(CultureInfo.InvariantCulture));
        Mix(American ? "US" : "EU");
        Mix(MaxBet?.ToString(CultureInfo.InvariantCulture) ?? "-");
        return hash;
    }

    // Records compare lists by reference; two choices are the same when their fields are.
    public bool Equals(ForecastSettings? other) =>
        other is not null && System == other.System && Variant == other.Variant && Fields.SequenceEqual(other.Fields)
        && BaseBet == other.BaseBet && Spins == other.Spins && Balance == other.Balance && American == other.American
        && MaxBet == other.MaxBet;

    public override int GetHashCode() => (int)Seed();
}
