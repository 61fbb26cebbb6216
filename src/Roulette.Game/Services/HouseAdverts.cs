using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Services;

/// <summary>
/// The desktop's advert provider: full-screen adverts for the game's own features, drawn on a long-lived layer above
/// every scene. Adverts "load" after a short delay; loads can be made to fail (tests, or <see cref="AdvertSwitches"/>).
/// A rewarded advert grants its reward only when its countdown ends; an interstitial can be closed after a short one.
/// </summary>
public sealed class HouseAdverts : PersistentManager<HouseAdverts>, IAdMediation
{
    public const int LayerSortingOrder = 1_000;
    public const float LoadSeconds = 1.5f;
    public const float RewardedSeconds = 5f;
    public const float InterstitialCloseSeconds = 3f;

    /// <summary>Every load fails (see <see cref="AdvertSwitches"/>); tests switch it at will.</summary>
    public bool FailLoads;

    private readonly Dictionary<AdKind, double> _loadDue = [];
    private readonly HashSet<AdKind> _ready = [];
    private HouseAdvertOverlay? _overlay;
    private string _key = "";

    public event Action? Initialized;
    public event Action<AdKind>? Loaded;
    public event Action<AdKind>? LoadFailed;
    public event Action<AdKind>? Displayed;
    public event Action<AdKind>? DisplayFailed;
    public event Action<AdKind>? Clicked;
    public event Action<AdKind>? Hidden;
    public event Action<AdKind, double>? RevenuePaid;
    public event Action<AdReward>? RewardReceived;

    /// <summary>Every load asked for: the kind and the game time it was asked at.</summary>
    public List<(AdKind Kind, double At)> LoadRequests { get; } = [];

    public bool IsStarted { get; private set; }

    /// <summary>The advert on screen, if any.</summary>
    public AdKind? Showing { get; private set; }

    public HouseAdvert? Current { get; private set; }

    /// <summary>Seconds the advert on screen has been shown.</summary>
    public double ShownFor { get; private set; }

    public bool RewardGranted { get; private set; }

    public float Countdown => Showing == AdKind.Rewarded ? RewardedSeconds : InterstitialCloseSeconds;

    public bool CanClose => Showing == AdKind.Rewarded || ShownFor >= InterstitialCloseSeconds;

    protected override void AwakeManager()
    {
        World.Services.Set<IAdMediation>(this);
        FailLoads = (World.Services.TryGet<AdvertSwitches>() ?? AdvertSwitches.FromEnvironment()).FailLoads;
        GameObject.Rect.Stretch();
        var canvas = GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = LayerSortingOrder;
        _overlay = HouseAdvertOverlay.Build(GameObject, this);
    }

    public void Initialize(string sdkKey)
    {
        _key = sdkKey;
        IsStarted = true;
        Initialized?.Invoke();
    }

    public void SetPrivacy(bool hasUserConsent, bool isAgeRestrictedUser, bool doNotSell)
    {
    }

    public void Load(AdKind kind, string unitId)
    {
        LoadRequests.Add((kind, World.Time.Time));
        if (!_ready.Contains(kind))
        {
            _loadDue[kind] = World.Time.Time + LoadSeconds;
        }
    }

    public bool IsReady(AdKind kind, string unitId) => _ready.Contains(kind) && Showing == null;

    public void Show(AdKind kind, string unitId)
    {
        if (!IsReady(kind, unitId) || _key.Length == 0)
        {
            DisplayFailed?.Invoke(kind);
            return;
        }

        _ready.Remove(kind);
        Showing = kind;
        Current = HouseAdvertCatalog.All[World.Random.Range(0, HouseAdvertCatalog.All.Count)];
        ShownFor = 0;
        RewardGranted = false;
        _overlay?.Open(Current, kind);
        Displayed?.Invoke(kind);
    }

    /// <summary>The close button: closed before the countdown ends, a rewarded advert grants nothing.</summary>
    public void Close()
    {
        if (Showing is not { } kind || !CanClose)
        {
            return;
        }

        World.Sound()?.Click();
        Showing = null;
        Current = null;
        _overlay?.Hide();
        Hidden?.Invoke(kind);
    }

    /// <summary>The advert's picture was clicked; on the desktop it only counts.</summary>
    public void Click()
    {
        if (Showing is { } kind)
        {
            Clicked?.Invoke(kind);
        }
    }

    protected override void Update()
    {
        foreach (var (kind, due) in _loadDue.ToArray())
        {
            if (World.Time.Time + 1e-9 < due)
            {
                World.Time.WakeBy(due);
                continue;
            }

            _loadDue.Remove(kind);
            if (FailLoads)
            {
                LoadFailed?.Invoke(kind);
            }
            else
            {
                _ready.Add(kind);
                Loaded?.Invoke(kind);
            }
        }

        if (Showing is not { } showing)
        {
            return;
        }

        World.Time.KeepAwake(); // the advert's countdown runs with the frames
        ShownFor += World.Time.DeltaTime;
        if (showing == AdKind.Rewarded && !RewardGranted && ShownFor >= RewardedSeconds)
        {
            RewardGranted = true;
            RewardReceived?.Invoke(new AdReward("house", 1));
            RevenuePaid?.Invoke(showing, 0);
        }

        _overlay?.Refresh(this);
    }
}
