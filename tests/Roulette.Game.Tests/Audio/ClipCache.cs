/*
 * Renders clips on first request and hands the same instance to later callers, and supplies the
 * name lists for the sound theories, so tests must not change the samples they get.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>Each clip rendered once per test run; the music takes a while in a debug build.</summary>
internal static class ClipCache
{
    /// <summary>
    /// Lazy lets one thread render a clip while others asking for the same name wait for it.
    /// </summary>
    private static readonly Dictionary<string, Lazy<AudioClip>> Clips =
        SoundBank.Names.ToDictionary(name => name, name => new Lazy<AudioClip>(() => SoundBank.Create(name)));

    public static AudioClip Get(string name) => Clips[name].Value;

    public static readonly string[] Music = ["musicLoop", "musicLoopMP"];

    public static bool IsMusic(string name) => Music.Contains(name);

    public static TheoryData<string> AllNames()
    {
        var data = new TheoryData<string>();
        foreach (string name in SoundBank.Names)
            data.Add(name);
        return data;
    }

    public static TheoryData<string> LoopNames()
    {
        var data = new TheoryData<string>();
        // The loop flag is known only from the finished clip, so building this list renders the
        // whole bank.
        foreach (string name in SoundBank.Names.Where(name => Get(name).Loop))
            data.Add(name);
        return data;
    }
}
