using Roulette.Engine;

namespace Roulette.Game;

/// <summary>
/// Values a loaded file may hold but no play can produce (a negative wallet, a table mode that does not exist):
/// each is put back within its range, with a log line, before the game uses it.
/// </summary>
public static class SavedValueLimits
{
    public static void Apply(SaveSystem save)
    {
        save.ClampSavedChips();
        save.VipPoints = (int)AtLeastZero(nameof(save.VipPoints), save.VipPoints);
        save.Piggy = AtLeastZero(nameof(save.Piggy), save.Piggy);
        save.TempChip = AtLeastZero(nameof(save.TempChip), save.TempChip);
        save.AllSpinCount = (int)AtLeastZero(nameof(save.AllSpinCount), save.AllSpinCount);
        save.RateUsWinCount = (int)AtLeastZero(nameof(save.RateUsWinCount), save.RateUsWinCount);
        save.SoloPlayStakes = (int)Within(nameof(save.SoloPlayStakes), save.SoloPlayStakes, 0, 6, 1);
        save.Language = (int)Within(nameof(save.Language), save.Language, 0, 1, 0);
        save.Avatar = (int)Within(nameof(save.Avatar), save.Avatar, 1, AvatarArt.AvatarCount, 1);
    }

    public static long AtLeastZero(string key, long value)
    {
        if (value >= 0)
        {
            return value;
        }

        Log.Line($"Saved {key} of {value} is impossible; using 0");
        return 0;
    }

    private static long Within(string key, long value, long min, long max, long fallback)
    {
        if (value >= min && value <= max)
        {
            return value;
        }

        Log.Line($"Saved {key} of {value} is out of range; using {fallback}");
        return fallback;
    }
}
