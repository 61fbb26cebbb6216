namespace Roulette.Engine;

/// <summary>What the attribution service is started with; the token is never written anywhere.</summary>
public sealed record AttributionConfig(string AppToken, string Environment, string LogLevel)
{
    public Action<AttributionInfo>? AttributionChanged { get; init; }
    public Action<int>? ConversionValueUpdated { get; init; }
}

/// <summary>The attribution the service reports back; on the desktop nothing attributes an install.</summary>
public sealed record AttributionInfo(
    string? TrackerName = null,
    string? TrackerToken = null,
    string? Network = null,
    string? Campaign = null,
    string? Adgroup = null,
    string? Creative = null,
    string? ClickLabel = null,
    string? Adid = null);

/// <summary>One advert's revenue as the attribution service records it.</summary>
public sealed record AdRevenueRecord(string Source, double Revenue, string Currency, string Network, string AdUnit, string Placement);

/// <summary>
/// The attribution service: started with an app token, events tracked by token, advert revenue. The desktop form
/// writes the milestone's name, never its token.
/// </summary>
public sealed class AttributionSdk(JsonLineSink sink)
{
    public JsonLineSink Sink { get; } = sink;
    public AttributionConfig? Config { get; private set; }
    public bool IsStarted => Config != null;

    public void Start(AttributionConfig config)
    {
        if (IsStarted || string.IsNullOrEmpty(config.AppToken))
        {
            return;
        }

        Config = config;
        Sink.Append("Start", new EventParam("Environment", config.Environment), new EventParam("LogLevel", config.LogLevel));
    }

    public void TrackEvent(string name, string token)
    {
        if (IsStarted && !string.IsNullOrEmpty(token))
        {
            Sink.Append(name);
        }
    }

    public void TrackAdRevenue(AdRevenueRecord record)
    {
        if (IsStarted)
        {
            Sink.Append("AdRevenue", new EventParam("Source", record.Source), new EventParam("Revenue", record.Revenue),
                new EventParam("Currency", record.Currency), new EventParam("Network", record.Network),
                new EventParam("AdUnit", record.AdUnit), new EventParam("Placement", record.Placement));
        }
    }
}
