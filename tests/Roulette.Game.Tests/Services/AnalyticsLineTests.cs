/*
 * Runs single analytics calls against a seated table and compares the line each one appends to the
 * file with a literal, including key order and spacing.
 */
using System.Globalization;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The game's own analytics events, as the lines the analytics file holds: a report reader relies on every byte.</summary>
public sealed class AnalyticsLineTests
{
    public static TheoryData<string, Action<Analytics>, string> Events => new()
    {
        { "LevelUp", a => a.LevelUp(3, 12_345_678_901L, 600), """{"Level":3,"Chips":12345678901,"VipPoints":600}""" },
        { "CurrentBalance", a => a.CurrentBalance(0, 5_000), """{"Chips":0,"VipPoints":5000}""" },
        { "TutorialStep", a => a.Tutorial(-1), """{"Step":-1}""" },
        {
            "VirtualCurrencyPayment",
            a => a.VirtalCurrencyPayment(Analytics.PurchaseID.PiggyBreak, Analytics.PurchaseType.Chips, 250, Analytics.Currency.Ads, 1),
            """{"PurchaseId":"PiggyBreak","PurchaseType":"Chips","Amount":250,"Price":1,"Currency":"Ads"}"""
        },
        { "UserProperty", a => a.VipLevel("Gold"), """{"VIPLevel":"Gold"}""" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void EachEventIsWrittenAsTheSameLine(string eventName, Action<Analytics> report, string parameters)
    {
        using var table = new TableHost(new TableSeat());
        var path = Path.Combine(table.DataFolder, Analytics.FileName);
        // Starting the table already writes events, so only lines added after this count belong to
        // the call under test.
        var before = File.ReadAllLines(path).Length;
        // The expected time is read before the call, which works because the host's clock moves
        // only when frames run or it is advanced.
        var time = table.Host.Clock.UtcNow.ToString("O", CultureInfo.InvariantCulture);

        report(table.World.Services.Get<Analytics>());

        // Single also fails when a call writes nothing or writes two lines.
        var line = Assert.Single(File.ReadAllLines(path).Skip(before));
        Assert.Equal("{\"time\":\"" + time + "\",\"sdk\":\"analytics\",\"event\":\"" + eventName + "\",\"params\":" + parameters + "}", line);
    }
}
