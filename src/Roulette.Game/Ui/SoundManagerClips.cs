using System.Reflection;
using Roulette.Engine;

namespace Roulette.Game;

/// <summary>Gives the sound manager every clip of the sound bank, in the field named like the clip.</summary>
internal static class SoundManagerClips
{
    private static readonly FieldInfo[] Fields = SoundBank.Names
        .Select(name => typeof(SoundManager).GetField(name, BindingFlags.Public | BindingFlags.Instance)
                        ?? throw new InvalidOperationException($"SoundManager has no field for the clip '{name}'."))
        .ToArray();

    /// <summary>Synthesizes the clips the scene did not assign. The clips are independent pure renders, so they
    /// are made side by side: the wait is that of the longest clip (a music loop), not the sum of all.</summary>
    public static void Fill(SoundManager manager)
    {
        var missing = Fields.Where(f => f.GetValue(manager) == null).ToArray();
        var clips = new AudioClip[missing.Length];
        Parallel.For(0, missing.Length, i => clips[i] = SoundBank.Create(missing[i].Name));
        for (var i = 0; i < missing.Length; i++)
        {
            missing[i].SetValue(manager, clips[i]);
        }
    }
}
