using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Services;

/// <summary>The social facade: starts the social service after consent and reports the app's activation.</summary>
public sealed class SocialSdkManager : OutsideServiceManager<SocialSdkManager>
{
    public const string FileName = "social.jsonl";

    public bool IsInited;

    // Options asked for before the service was up (the adverts may start first); sent once it is.
    private IReadOnlyList<string>? _pendingOptions;

    private SocialSdk? Sdk => World.Services.TryGet<SocialSdk>();

    protected override JsonLineSink? Sink => Sdk?.Sink;

    protected override void StartService() => Init();

    public void Init()
    {
        if (IsInited || World.Services.TryGet<SaveSystem>() is not { GDPR: true } || Sdk is not { } sdk)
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
        SendPendingOptions();
    }

    /// <summary>The advertising data-processing options (an empty list: no restricted data use); kept until the service is up.</summary>
    public void SetDataProcessingOptions(IReadOnlyList<string> options)
    {
        if (World.Services.TryGet<SaveSystem>() is not { GDPR: true })
        {
            return;
        }

        _pendingOptions = options;
        SendPendingOptions();
    }

    private void SendPendingOptions()
    {
        if (IsInited && _pendingOptions is { } options)
        {
            _pendingOptions = null;
            Sdk?.SetDataProcessingOptions(options);
        }
    }

    private void InitCallback()
    {
        if (Sdk is { IsInitialized: true } sdk)
        {
            sdk.ActivateApp();
            IsInited = true;
            SendPendingOptions();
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
