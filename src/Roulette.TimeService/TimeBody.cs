using System.Globalization;

namespace Roulette.TimeService;

/// <summary>The answer of GET /time.php: "MM-dd-yyyy/HH:mm:ss" in UTC and one closing line break.</summary>
public static class TimeBody
{
    public const string Path = "/time.php";

    public static string For(DateTime utc) =>
        utc.ToUniversalTime().ToString("MM'-'dd'-'yyyy'/'HH':'mm':'ss", CultureInfo.InvariantCulture) + "\n";
}
