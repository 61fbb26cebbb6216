/*
 * Decides whether the phone's clock can be relied on for timed rewards. ClockCheck.Judge takes a
 * web result, has ServerTimeBody turn its body into a UTC time, and compares that with the
 * phone's; ErrorKey turns a failed verdict into a text key.
 */
using System.Globalization;
using Roulette.Engine;

namespace Roulette.Game.Rewards;

/// <summary>Reads the time service's answer: date, "/", time and one closing character. Never throws.</summary>
public static class ServerTimeBody
{
    public const string Pattern = "MM-dd-yyyy HH:mm:ss";

    public static bool TryParse(string? body, out DateTime serverUtc)
    {
        serverUtc = default;
        if (string.IsNullOrEmpty(body))
        {
            return false;
        }

        var pieces = body.Split('/');
        if (pieces.Length < 2)
        {
            return false;
        }

        // The joining space guarantees at least one character, so cutting the last one cannot
        // throw: a body of "/" becomes an empty string and simply fails to parse.
        var joined = pieces[0] + " " + pieces[1];
        return DateTime.TryParseExact(joined[..^1], Pattern, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out serverUtc);
    }
}

public enum ClockVerdict
{
    Valid,
    Connection,
    Server,
    Time,
}

/// <summary>One clock check judged: the phone agrees with the service when they are less than 45 s apart.</summary>
public static class ClockCheck
{
    public const double ToleranceSeconds = 45;

    public static ClockVerdict Judge(WebResult result, DateTime phoneUtc)
    {
        if (result.Kind != WebResultKind.Success)
        {
            return ClockVerdict.Connection;
        }

        if (!ServerTimeBody.TryParse(result.Body, out var server))
        {
            return ClockVerdict.Server;
        }

        // Both bounds are exclusive: 44.9 s either way is Valid, exactly 45 s is Time.
        var d = (phoneUtc - server).TotalSeconds;
        return d > -ToleranceSeconds && d < ToleranceSeconds ? ClockVerdict.Valid : ClockVerdict.Time;
    }

    /// <summary>
    /// Valid also falls to the server key, so ask only after a failed check.
    /// </summary>
    public static string ErrorKey(ClockVerdict verdict) => verdict switch
    {
        ClockVerdict.Connection => "ErrorType.Connection",
        ClockVerdict.Time => "ErrorType.Time",
        _ => "ErrorType.Server",
    };
}
