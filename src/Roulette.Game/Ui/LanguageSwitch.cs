using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>The interface languages by saved index.</summary>
public static class LanguageSwitch
{
    public static readonly IReadOnlyList<string> ListOfStringLanguage = ["English", "Slovak"];

    /// <summary>Makes language <paramref name="index"/> current when the table has it; an index beyond the list means the first.</summary>
    public static bool Apply(World world, int index)
    {
        if (index < 0 || index >= ListOfStringLanguage.Count)
        {
            index = 0;
        }

        var loc = world.Services.TryGet<ILocalization>();
        var name = ListOfStringLanguage[index];
        return loc != null && loc.HasLanguage(name) && loc.SetLanguage(name);
    }
}
