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

    /// <summary>The panel's slide in and out.</summary>
    public SlidingPanel? Slide;
    public GameObject? StrategiesContainer;
    public Image? StrategiesBackground;
    public GameObject? BackButton;
    public GameObject? NameWindowStrategies;
    public GameObject? Profile;
    public GameObject? DialogParent;
    public bool Open;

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

        Slide?.Show();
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
        Slide?.Hide(() =>
        {
            if (!PlayingStrategy && !InLobby && !TableGate.Of(World).PanelOpen())
            {
                GetComponent<ChipsScrollRect>()?.ChipSelectUnselect(true);
            }
        });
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


    private static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);
}
