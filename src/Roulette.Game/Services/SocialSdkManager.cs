using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The social facade: starts the social service after consent and reports the app's activation.</summary>
public sealed class SocialSdkManager : OutsideServiceManager<SocialSdkManager>
{
    public const string FileName = "social.jsonl";

    public bool IsInited;

    private SocialSdk? Sdk => World.Services.TryGet<SocialSdk>();

    protected override JsonLineSink? Sink => Sdk?.Sink;

    protected override void StartService() => Init();

    public void Init()
    {
        if (IsInited || SaveSystem.Instance is not { GDPR: true } || Sdk is not { } sdk)
        {
            return;
        }

        if (!sdk.IsInitialized)
        {
            sdk.Init(InitCallback, OnHideUnity);
            return;
        }

        sdk.ActivateApp();
        IsInited = true;
    }

    /// <summary>The advertising data-processing options (an empty list: no restricted data use); only once started.</summary>
    public void SetDataProcessingOptions(IReadOnlyList<string> options)
    {
        if (IsInited && SaveSystem.Instance is { GDPR: true })
        {
            Sdk?.SetDataProcessingOptions(options);
        }
    }

    private void InitCallback()
    {
        if (Sdk is { IsInitialized: true } sdk)
        {
            sdk.ActivateApp();
            IsInited = true;
        }
        else
        {
            Log.Line("The social service did not start");
        }
    }

    private static void OnHideUnity(bool gameShown)
    {
    }
}
