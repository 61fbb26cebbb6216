using BenchmarkDotNet.Attributes;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Bench;

/// <summary>
/// Synthesis of the game's sounds: every clip of the bank one after another (the startup cost if nothing
/// runs in parallel), the two music loops that dominate it, and one typical effect.
/// </summary>
[MemoryDiagnoser]
public class SoundBankBenchmarks
{
    [Benchmark(Baseline = true)]
    public int AllClips()
    {
        int samples = 0;
        foreach (string name in SoundBank.Names)
            samples += SoundBank.Create(name).Samples.Length;
        return samples;
    }

    [Benchmark]
    public AudioClip LobbyMusic() => SoundBank.Create("musicLoop");

    [Benchmark]
    public AudioClip TournamentMusic() => SoundBank.Create("musicLoopMP");

    [Benchmark]
    public AudioClip CoinsMoveBig() => SoundBank.Create("coinsMoveBig");
}
