namespace Roulette.Engine;

/// <summary>
/// The analytics service as the game sees it: custom events with named values, tutorial steps, level-ups, balances,
/// virtual-currency payments and user properties. The desktop form writes each to its line sink, and only once
/// started; the app key is taken but never written.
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

    public void TutorialStep(int step) => CustomEvent("TutorialStep", new EventParam("Step", step));

    public void LevelUp(int level, long chips, long vipPoints) =>
        CustomEvent("LevelUp", new EventParam("Level", level), new EventParam("Chips", chips), new EventParam("VipPoints", vipPoints));

    public void CurrentBalance(long chips, long vipPoints) =>
        CustomEvent("CurrentBalance", new EventParam("Chips", chips), new EventParam("VipPoints", vipPoints));

    public void VirtualCurrencyPayment(string purchaseId, string purchaseType, int amount, int price, string currency) =>
        CustomEvent("VirtualCurrencyPayment", new EventParam("PurchaseId", purchaseId), new EventParam("PurchaseType", purchaseType),
            new EventParam("Amount", amount), new EventParam("Price", price), new EventParam("Currency", currency));

    /// <summary>One line per property change: <c>"params":{"&lt;name&gt;":"&lt;value&gt;"}</c>.</summary>
    public void UserProperty(string name, string value) => CustomEvent("UserProperty", new EventParam(name, value));
}
