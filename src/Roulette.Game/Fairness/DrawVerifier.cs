/*
 * Recomputes a past spin's number from its revealed server seed, client seed and nonce. Requested
 * tells a caller whether the option is present. Run checks the values from left to right, stops at
 * the first bad one with a message on the error writer, and otherwise passes them to
 * SpinDerivation.Number, the same call FairDrawService.Draw makes for a live spin. No state is
 * kept between calls.
 */
using System.Globalization;
using Roulette.Game.Core;

namespace Roulette.Game.Fairness;

/// <summary>
/// The command-line check of a past spin: <c>--verify SERVERSEED CLIENTSEED NONCE [AMERICAN]</c> prints the
/// number the game derives, with no window. AMERICAN is "american", "us", "true" or "1" for the 38-pocket wheel.
/// </summary>
public static class DrawVerifier
{
    public const string Option = "--verify";
    public const string Usage = "usage: --verify SERVERSEED CLIENTSEED NONCE [AMERICAN]";

    /// <returns>The exit code: 0 with the number printed, 2 for arguments that cannot be checked.</returns>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var at = IndexOf(args);
        // Arguments before the option are ignored. Without the option, at is -1 and Skip(0) keeps
        // the whole list, so only the at < 0 test below rejects it.
        var rest = args.Skip(at + 1).ToList();
        if (at < 0 || rest.Count is < 3 or > 4)
        {
            errors.WriteLine(Usage);
            return 2;
        }

        if (ServerSeed.FromHex(rest[0]) is not { } seed)
        {
            errors.WriteLine("SERVERSEED must be the revealed seed: 64 hex digits.");
            return 2;
        }

        if (!ClientSeed.IsValid(rest[1]))
        {
            errors.WriteLine($"CLIENTSEED must be 1 to {ClientSeed.MaxLength} of a-z, A-Z, 0-9, '-', '_' or '.'.");
            return 2;
        }

        // NumberStyles.None takes digits only: "-1", "+5" and " 5" are refused, and so is a number
        // above long.MaxValue.
        if (!long.TryParse(rest[2], NumberStyles.None, CultureInfo.InvariantCulture, out var nonce))
        {
            errors.WriteLine("NONCE must be a whole number from 0.");
            return 2;
        }

        // With three values the wheel stays European; only a fourth can choose the American one.
        bool american = false;
        if (rest.Count == 4 && !TryWheel(rest[3], out american))
        {
            errors.WriteLine("AMERICAN must be american/us/true/1 or european/eu/false/0.");
            return 2;
        }

        var number = SpinDerivation.Number(seed, rest[1], nonce, american);
        output.WriteLine(RouletteRules.NumberAreaName(number));
        return 0;
    }

    public static bool Requested(IReadOnlyList<string> args) => IndexOf(args) >= 0;

    private static int IndexOf(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            // The match is case-sensitive and the first one wins.
            if (args[i] == Option)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool TryWheel(string text, out bool american)
    {
        switch (text.ToLowerInvariant())
        {
            case "american" or "us" or "true" or "1" or "00":
                american = true;
                return true;
            case "european" or "eu" or "false" or "0":
                american = false;
                return true;
            default:
                american = false;
                return false;
        }
    }
}
