namespace Roulette.Engine;

/// <summary>
/// The analytics service: custom events with named values (the game names its events and their fields) and user
/// properties. The desktop form writes each to its line sink, and only once started; the app key is taken but
/// never written.
/// </summary>
public sealed class AnalyticsSdk(JsonLineSink sink)
{
    public JsonLineSink Sink { get; } = sink;
    public bool IsStarted { get; private set; }

    public void Start(string appKey)
    {
        if (IsStarted || string.IsNullOrEmpty(appKey))
        {
            return;
        }

        IsStarted = true;
        Sink.Append("SessionStart");
    }

    public void CustomEvent(string name, params ReadOnlySpan<EventParam> parameters)
    {
        if (IsStarted)
        {
            Sink.Append(name, parameters);
        }
    }

    /// <summary>One line per property change: <c>"params":{"&lt;name&gt;":"&lt;value&gt;"}</c>.</summary>
    public void UserProperty(string name, string value) => CustomEvent("UserProperty", new EventParam(name, value));
}
