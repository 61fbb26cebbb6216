using System.Text.Json;
using Roulette.Engine;

namespace Roulette.Game;

/// <summary>
/// The analytics facade. On the desktop every event, with its name and parameters, is appended as one JSON line
/// to "analytics.jsonl" in the data folder, and only once the player has consented and analytics was started.
/// </summary>
public sealed class Analytics : PersistentManager<Analytics>
{
    public const string FileName = "analytics.jsonl";

    /// <summary>True during the first session after consent (tutorial steps are reported only then).</summary>
    public bool FirstSession;

    public bool Initialised { get; private set; }

    public List<string> Sent { get; } = [];

    public void InitAnalytics()
    {
        Initialised = true;
    }

    public void Tutorial(int step) => Report("tutorial", ("step", step));

    public void VipLevel(string level) => Report("vip_level", ("level", level));

    public void ScreenTransition(string screen) => Report("screen_transition", ("screen", screen));

    public void GamePlayStart(string kind, string stakes) => Report("gameplay_start", ("kind", kind), ("stakes", stakes));

    public void Bet(int chips, bool won, long net) => Report("bet", ("chips", chips), ("won", won), ("net", net));

    public void Ads(string kind, string placement) => Report("ads", ("kind", kind), ("placement", placement));

    public void LevelUp(int level, long chips, int vipPoints) =>
        Report("level_up", ("level", level), ("chips", chips), ("vip_points", vipPoints));

    public void VirtalCurrencyPayment(string item, string type, int amount, string currency, long price) =>
        Report("virtual_currency_payment", ("item", item), ("type", type), ("amount", amount), ("currency", currency), ("price", price));

    public void Report(string name, params (string Key, object Value)[] parameters)
    {
        if (!Initialised || SaveSystem.Instance is not { GDPR: true })
        {
            return;
        }

        var payload = new Dictionary<string, object> { ["event"] = name, ["time"] = World.Time.UtcNow.ToString("O") };
        foreach (var (key, value) in parameters)
        {
            payload[key] = value;
        }

        var line = JsonSerializer.Serialize(payload);
        Sent.Add(line);
        EventLog.Append(World, FileName, line);
    }
}
