using System.Reflection;
using Roulette.Engine;

namespace Roulette.Game.Audio;

/// <summary>Gives the sound manager every clip of the sound bank, in the field named like the clip.</summary>
internal static class SoundManagerClips
{
    private static readonly FieldInfo[] Fields = SoundBank.Names
        .Select(name => typeof(SoundManager).GetField(name, BindingFlags.Public | BindingFlags.Instance)
                        ?? throw new InvalidOperationException($"SoundManager has no field for the clip '{name}'."))
        .ToArray();

    /// <summary>Fills the clips the scene did not assign and hands them all to the backend. Nothing is synthesized
    /// here: a clip renders when a backend that plays it asks for its samples.</summary>
    public static void Fill(SoundManager manager, IAudioBackend backend)
    {
        foreach (var field in Fields)
        {
            if (field.GetValue(manager) == null)
            {
                field.SetValue(manager, SoundBank.Create(field.Name));
            }
        }

        backend.Load(Array.ConvertAll(Fields, field => (AudioClip)field.GetValue(manager)!));
    }
}
