
namespace Roulette.Game.Fairness;

/// <summary>Where a spin's number came from.</summary>
public enum DrawSource
{
    /// <summary>Derived from the session's server seed, the client seed and the nonce: the player can check it.</summary>
    Seeded,

    /// <summary>The first-play tutorial's fixed number.</summary>
    Tutorial,

    /// <summary>The marketing switch made the spin win or lose.</summary>
    Forced,

    /// <summary>A tournament round or a test seam: an ordinary random draw, not committed in advance.</summary>
    Unseeded,
}

/// <summary>
/// The result of a spin together with what it was drawn from, so a later record of the round can tell a
/// checkable draw from a fixed one.
/// </summary>
public sealed record SpinDraw(int Number, DrawSource Source, string? SeedHash = null, string? ClientSeed = null, long Nonce = -1)
{
    public bool FromSeed => Source == DrawSource.Seeded;

    public static SpinDraw Tutorial(int number) => new(number, DrawSource.Tutorial);

    public static SpinDraw Forced(int number) => new(number, DrawSource.Forced);

    public static SpinDraw Unseeded(int number) => new(number, DrawSource.Unseeded);
}
