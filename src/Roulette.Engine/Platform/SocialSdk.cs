namespace Roulette.Engine;

/// <summary>
/// The social service: initialised with a completion handler (and one for the game being hidden), then told of the
/// app's activation and of the advertising data-processing options. The desktop form is ready at once.
/// </summary>
public sealed class SocialSdk(JsonLineSink sink)
{
    public JsonLineSink Sink { get; } = sink;
    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete, Action<bool>? onHide = null)
    {
        if (!IsInitialized)
        {
            IsInitialized = true;
            Sink.Append("Init");
        }

        onInitComplete();
    }

    public void ActivateApp()
    {
        if (IsInitialized)
        {
            Sink.Append("ActivateApp");
        }
    }

    public void SetDataProcessingOptions(IReadOnlyList<string> options)
    {
        if (IsInitialized)
        {
            Sink.Append("DataProcessingOptions", new EventParam("Options", string.Join(",", options)));
        }
    }
}
