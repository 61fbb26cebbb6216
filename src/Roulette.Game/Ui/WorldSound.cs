using Roulette.Engine;
using Roulette.Game.Audio;

namespace Roulette.Game.Ui;

/// <summary>Where the game reaches its sound: the world's own manager, found in its services.</summary>
public static class WorldSound
{
    /// <summary>The world's sound manager; null in a world that has none (before the boot, or a partial world in a test),
    /// and every caller then stays silent.</summary>
    public static SoundManager? Sound(this World world) => world.Services.TryGet<SoundManager>();
}
