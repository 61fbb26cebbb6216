using System.Globalization;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rounds;
using Roulette.Game.Services;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.BettingSystems;

/// <summary>
/// The strategy catalog of the lobby and the solo table: the fourteen systems, the chosen one's description,
/// the bet and spins sliders and, at the table, what the run would cost and could win. Play hands the choice
/// to the control bar. The list buttons and the description are drawn in Strategies.Look.cs.
/// </summary>
public sealed partial class Strategies : Component
{
    public const float SlideSeconds = ScreenSlide.Seconds;
    public const float ShownX = 0f;
    public const float HiddenX = ScreenSlide.HiddenX;
    public const float ShownY = ScreenSlide.ShownY;
    public const float HiddenY = ScreenSlide.HiddenY;

    public List<StrategyDefinition> ListOfStrategies = [.. StrategyDefinitions.All];
    public List<Button> ListOfStrategyButtons = [];
    public Slider? BetSlider;
    public Label? BetActualChipText;
    public Slider? NumberOfSpinsSlider;
    public Label? NumberOfSpinsText;
    public Label? NumberOfSpinsActualText;
    public Label? EstimatedCostText;
    public Label? EstimatedWinText;
    public GameObject? ContainerEstimatedTexts;
    public GameObject? ContainerBetIsTooHighTexts;
    public GameObject? LobbyHint;
    public Button? PlayButton;
    public Label? PlayButtonText;
    public Label? DescriptionText;

    /// <summary>Below the description: what the system bets on and what it needs of the table.</summary>
    public Label? DescriptionFacts;
    /// <summary>The panel's holder: switched off while the panel is closed, so a closed catalog costs the frame nothing.</summary>
    public GameObject? Panel;
    public GameObject? StrategiesContainer;
    public Image? StrategiesBackground;
    public GameObject? BackButton;
    public GameObject? NameWindowStrategies;
    public GameObject? Profile;
    public GameObject? DialogParent;
    public bool Open;

    private readonly InFrontWhileOpen _profileFront = new();
    private StrategyDefinition? _shown;
    private long _chips;
    private int _bet;
    private int _spins;
    private int _betMin;
    private int _betMax;
    private int _spinsMin;
    private int _spinsMax;
    private bool _handlers;

    public int CurrentBet => _bet;
    public int CurrentSpins => _spins;
    public long ChipsAvailable => _chips;
    public StrategyDefinition? Shown => _shown;

    private bool InLobby => World.ActiveScene == SceneNames.Menu;
    private StrategiesVariants? Bar => GetComponent<StrategiesVariants>();
    private StrategyGamePlay? Engine => GetComponent<StrategyGamePlay>();
    private TotalBet? Balance => GetComponent<TotalBet>();

    protected override void Update() => StepBetByKeys();

    protected override void Start()
    {
        Park(BackButton);
        Park(NameWindowStrategies);
        if (!Open)
        {
            Panel?.SetActive(false);
        }

        Loc.Bind(this, () =>
        {
            SetRarityGraphicAndName();
            if (_shown != null)
            {
                SetStrategyDetail(_shown);
            }
        });
        BetSlider?.AddListener(v => OnBetSlider(v));
        NumberOfSpinsSlider?.AddListener(v => OnSpinsSlider(v));
        if (ListOfStrategies.Count > 0)
        {
            SetStrategyDetail(ListOfStrategies[0]);
            SetSpritesOfButtons(0);
        }
    }

    /// <summary>The table's strategy button when no run plays: the layout is cleared first, then the catalog opens.</summary>
    public void ClearChipsThanOpenStrategies()
    {
        if (GetComponent<Spin>() is { SpinButtonClickable: false } || Engine is { SpinButtonStrategyClickable: false })
        {
            return;
        }

        Bar?.SpinForStrategies?.GetComponent<AutoSpin>()?.SwitchOff();
        var rack = GetComponent<ChipsScrollRect>();
        rack?.ChipSelectUnselect(false);
        if (rack == null || rack.ListOfOrderedChip.Count == 0)
        {
            OpenStrategiesButton();
        }
        else
        {
            rack.ClearBetsButton(true);
        }
    }

    public void OpenStrategiesButton()
    {
        if (Open || (!InLobby && Engine is { SpinButtonStrategyClickable: false }))
        {
            return;
        }

        Open = true;
        Panel?.SetActive(true);
        World.Sound()?.Click();
        World.Services.TryGet<Analytics>()?.ScreenTransition("Strategies");
        if (!InLobby)
        {
            GetComponent<ChipsScrollRect>()?.ChipSelectUnselect(false);
        }

        StopSlides();
        StrategiesContainer?.Parent?.SetAsLastSibling();
        _profileFront.Bring(Profile, StrategiesContainer?.Parent);
        if (StrategiesBackground is { } backdrop)
        {
            backdrop.GameObject.SetActive(true);
            backdrop.Fade(1f, SlideSeconds).Then(ShowPanel);
        }
        else
        {
            ShowPanel();
        }

        if (ListOfStrategies.Count > 0)
        {
            Select(0);
        }
    }

    /// <summary>Opens the catalog with one system chosen.</summary>
    public void OpenOn(StrategyDefinition strategy)
    {
        OpenStrategiesButton();
        var index = ListOfStrategies.IndexOf(strategy);
        if (Open && index >= 0)
        {
            Select(index);
        }
    }

    public void BackBtnStrategies(bool PlayingStrategy)
    {
        if (!Open)
        {
            return;
        }

        Open = false;
        World.Sound()?.Click();
        StopSlides();
        BackButton?.Rect.MoveAnchoredY(HiddenY, SlideSeconds, Ease.InBack);
        NameWindowStrategies?.Rect.MoveAnchoredY(HiddenY, SlideSeconds, Ease.InBack);
        void Hidden()
        {
            _profileFront.Restore();
            if (StrategiesBackground is { } backdrop)
            {
                backdrop.RaycastTarget = false;
                backdrop.Fade(0f, SlideSeconds).Then(() =>
                {
                    backdrop.GameObject.SetActive(false);
                    if (!Open)
                    {
                        Panel?.SetActive(false);
                    }
                });
            }

            if (!PlayingStrategy && !InLobby && !TableGate.Of(World).PanelOpen())
            {
                GetComponent<ChipsScrollRect>()?.ChipSelectUnselect(true);
            }
        }

        if (StrategiesContainer == null)
        {
            Hidden();
            return;
        }

        StrategiesContainer.Rect.MoveAnchoredX(HiddenX, SlideSeconds, Ease.InBack).Then(Hidden);
    }

    /// <summary>A list button: marks it chosen, shows its description and sets the sliders up for it.</summary>
    public void StrategyButton(int btnNumber)
    {
        World.Sound()?.Click();
        Select(btnNumber);
    }

    public void InfoPopUpButton()
    {
        World.Sound()?.Click();
        var parent = DialogParent ?? GameObject;
        var popUp = DialogFactory.Inform(parent, Loc.T(this, "Strategy.Info"), blockChips: false);
        popUp.GameObject.SetAsLastSibling();
    }

    private void Select(int index)
    {
        if (index < 0 || index >= ListOfStrategies.Count)
        {
            return;
        }

        var strategy = ListOfStrategies[index];
        SetStrategyDetail(strategy);
        SetSpritesOfButtons(index);
        SliderFunct(strategy);
        Bar?.StrategyVariant(strategy);
        HandToBar();
    }

    private void ShowPanel()
    {
        StrategiesContainer?.Rect.MoveAnchoredX(ShownX, SlideSeconds, Ease.OutBack);
        if (StrategiesBackground != null)
        {
            StrategiesBackground.RaycastTarget = true;
        }

        BackButton?.Rect.MoveAnchoredY(ShownY, SlideSeconds, Ease.OutBack);
        NameWindowStrategies?.Rect.MoveAnchoredY(ShownY, SlideSeconds, Ease.OutBack);
    }

    private void StopSlides()
    {
        foreach (var go in new[] { StrategiesContainer, BackButton, NameWindowStrategies })
        {
            if (go != null)
            {
                World.Tweens.KillTarget(go.Rect);
            }
        }

        if (StrategiesBackground != null)
        {
            World.Tweens.KillTarget(StrategiesBackground);
        }
    }

    private static void Park(GameObject? go)
    {
        if (go != null)
        {
            go.Rect.AnchoredY = HiddenY;
        }
    }

    private static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);
}
