namespace Roulette.Engine;

/// <summary>One stored value with its type; numbers and switches live in <see cref="Number"/>, text in <see cref="Text"/>.</summary>
internal readonly record struct PreferenceEntry(PreferenceKind Kind, long Number, string? Text)
{
    public static PreferenceEntry OfInt(int value) => new(PreferenceKind.Int, value, null);

    public static PreferenceEntry OfLong(long value) => new(PreferenceKind.Long, value, null);

    public static PreferenceEntry OfBool(bool value) => new(PreferenceKind.Bool, value ? 1 : 0, null);

    public static PreferenceEntry OfString(string value) => new(PreferenceKind.String, 0, value);

    public bool Flag => Number != 0;
}
