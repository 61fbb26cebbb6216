/*
 * Shows where a betting system places its chips and collects the player's choice for the systems
 * that have one. StrategyVariant is the way in: it hides the old panels, selects those of the new
 * system, rebinds the field buttons and shows the first panel. From then on a tap on the picture
 * leads to NextVariant, and a tap on a field to one of the Choose methods, which keep the tints
 * and Fields in step. The panel constants are positions in ListOfVariants, so that list must be
 * filled in exactly that order before Start runs.
 */
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.BettingSystems;

/// <summary>
/// The variant chooser inside the catalog: a small picture of the table on which the player picks where the
/// system bets. The control bar that swaps the table's betting controls for the strategy bar is in
/// StrategiesVariants.Bar.cs.
/// </summary>
public sealed partial class StrategiesVariants : Component
{
    public const byte ChosenAlpha = 150;

    // Panel indices of the scene's list.
    public const int JamesBondPanel = 6;
    public const int ReverseJamesBondPanel = 7;
    public const int Strategy666Panel = 8;
    public const int StraightUpPanel = 9;
    public const int AnyBetPanel = 10;
    public const int PairPanel = 11;

    /// <summary>Buttons 1–6 of the pair panel pay three times the stake (dozens, columns); the rest twice.</summary>
    public const int PairThreeToOneButtons = 6;

    /// <summary>
    /// The whole set of panels, addressed by the index constants above; reordering it would show
    /// the wrong panel for a system.
    /// </summary>
    public List<GameObject> ListOfVariants = [];
    /// <summary>
    /// The subset of ListOfVariants that belongs to the current system; IndexOfVariant counts
    /// within this list, not within the whole set.
    /// </summary>
    public List<GameObject> ListOfActualVariants = [];
    public int IndexOfVariant;
    public StrategyDefinition? Strategy;
    /// <summary>
    /// The panel now on show, or null when the current system has none at the requested index.
    /// </summary>
    public GameObject? VariantOfStrategy;
    /// <summary>
    /// The picked field objects: one for Andrucci and Constant Bet, two for Strategy 32, and none
    /// for systems whose bets are fixed by their panel.
    /// </summary>
    public List<GameObject> Fields = [];
    public int Bet;
    public int Spins;

    public GameObject? Slot0Eu;
    public GameObject? Slot0Us;
    public GameObject? Slot00Us;
    public GameObject? AnyBet0EU;
    public GameObject? AnyBet0US;
    public GameObject? AnyBet00;
    public GameObject? StraightUp0EU;
    public GameObject? StraightUp0US;
    public GameObject? StraightUp00;
    public Image? TableForVariants;
    public string EuTableType = "rect";
    public string UsTableType = "rect";
    /// <summary>
    /// These four are the fields preselected when a picker panel opens; a null one leaves its group
    /// without a choice.
    /// </summary>
    public GameObject? BlackDefault;
    public GameObject? TwoToOneTopDefault;
    public GameObject? OneDefault;
    public GameObject? RedDefault;
    public StrategyDefinition? MartingaleStrategy = StrategyDefinitions.Find(StrategyNames.Martingale);

    /// <summary>The line under the picture saying what a tap on it does.</summary>
    public Label? HintText;

    protected override void Start()
    {
        ListOfActualVariants = [];
        // Runs before the first panel is shown, so the zero fields already have the names and
        // visibility of the current table type.
        SetTable();
        if (MartingaleStrategy != null)
        {
            StrategyVariant(MartingaleStrategy);
        }

        StartBar();
        Loc.Bind(this, DrawHint);
    }

    /// <summary>The European or American picture; the shown zero field is the one named "0", as on the table.</summary>
    public void SetTable()
    {
        // Without a save service the European table is drawn.
        var american = World.Services.TryGet<SaveSystem>()?.TableType ?? false;
        if (TableForVariants != null)
        {
            TableForVariants.Sprite = american ? UsTableType : EuTableType;
        }

        Slot0Eu?.SetActive(!american);
        Slot0Us?.SetActive(american);
        Slot00Us?.SetActive(american);
        AnyBet0EU?.SetActive(!american);
        AnyBet0US?.SetActive(american);
        AnyBet00?.SetActive(american);
        StraightUp0EU?.SetActive(!american);
        StraightUp0US?.SetActive(american);
        StraightUp00?.SetActive(american);
        Rename(american ? AnyBet0US : AnyBet0EU, RouletteRules.Zero);
        // The hidden zero gets its distinct name back, so that after a change of table type two
        // siblings don't both carry the plain zero name and a lookup by name finds the visible
        // one.
        Rename(american ? AnyBet0EU : AnyBet0US, american ? "0EU" : "0US");
        Rename(american ? StraightUp0US : StraightUp0EU, RouletteRules.Zero);
        Rename(american ? StraightUp0EU : StraightUp0US, american ? "0EU" : "0US");
    }

    /// <summary>Shows the chooser for a definition: its panels, the first of them, and the defaults.</summary>
    public void StrategyVariant(StrategyDefinition StrategyToShow)
    {
        if (TableForVariants?.GetComponent<Button>() is { } picture)
        {
            // This method runs again for each system chosen; without the removal, listeners would
            // pile up and one tap would advance several panels.
            picture.RemoveAllListeners();
            picture.AddListener(() =>
            {
                World.Sound()?.Click();
                NextVariant();
            });
        }

        // Must come before the list is replaced: ShowVariant hides just the panels of the current
        // list, so one left over from the previous system would stay visible.
        foreach (var panel in ListOfActualVariants)
        {
            panel.SetActive(false);
        }

        ListOfActualVariants = [.. PanelsFor(StrategyToShow.AssetName)];
        // Systems with a fixed bet never fill Fields again, so an earlier system's pick has to be
        // dropped here.
        Fields.Clear();
        BindFieldButtons(StrategyToShow.AssetName);
        // Set before ShowVariant, because the hint drawn at its end depends on the system.
        Strategy = StrategyToShow;
        IndexOfVariant = 0;
        ShowVariant(0);
    }

    /// <summary>A tap on the picture: the next panel, back to the first past the end.</summary>
    public void NextVariant()
    {
        if (ListOfActualVariants.Count == 0)
        {
            return;
        }

        // With the six even-money panels, index 5 gives (5 + 1) % 6 = 0; with a single panel the
        // index stays 0.
        IndexOfVariant = (IndexOfVariant + 1) % ListOfActualVariants.Count;
        ShowVariant(IndexOfVariant);
    }

    /// <summary>
    /// Shows one panel of the current list and hides the others. An index outside the list, such as
    /// 0 for a system without panels, leaves nothing shown. A picker panel starts again from its
    /// default choice, so a pick to be kept must be applied after this call.
    /// </summary>
    public void ShowVariant(int index)
    {
        foreach (var panel in ListOfActualVariants)
        {
            panel.SetActive(false);
        }

        if (index < 0 || index >= ListOfActualVariants.Count)
        {
            VariantOfStrategy = null;
            return;
        }

        var shown = ListOfActualVariants[index];
        if (shown == Panel(StraightUpPanel) || shown == Panel(AnyBetPanel) || shown == Panel(PairPanel))
        {
            foreach (var button in shown.Children)
            {
                Tint(button, false);
            }

            if (shown == Panel(PairPanel))
            {
                // Even money goes first, so the default pair is stored as black, then the top
                // column.
                ChooseEvenMoney(BlackDefault);
                ChooseThreeToOne(TwoToOneTopDefault);
            }
            else
            {
                ChooseField(shown, shown == Panel(StraightUpPanel) ? OneDefault : RedDefault);
            }
        }

        shown.SetActive(true);
        VariantOfStrategy = shown;
        DrawHint();
    }

    /// <summary>Andrucci's number or Constant Bet's field: the one chosen field.</summary>
    public void ChooseField(GameObject panel, GameObject? field)
    {
        if (field == null)
        {
            return;
        }

        foreach (var button in panel.Children)
        {
            Tint(button, false);
        }

        Tint(field, true);
        // A new list replaces the old one, so the earlier pick goes and the count is exactly one.
        Fields = [field];
    }

    /// <summary>Strategy 32: the dozen or column of the pair, kept after the even-money field if that was chosen first.</summary>
    public void ChooseThreeToOne(GameObject? field) => ChooseInGroup(field, threeToOne: true);

    /// <summary>Strategy 32: the even-money field of the pair.</summary>
    public void ChooseEvenMoney(GameObject? field) => ChooseInGroup(field, threeToOne: false);

    /// <summary>
    /// Swaps the choice within one half of the pair panel and leaves the other half alone, so at
    /// most one field per half is held. The new field goes to the end: from black and top column,
    /// picking red gives top column, then red.
    /// </summary>
    private void ChooseInGroup(GameObject? field, bool threeToOne)
    {
        if (field == null || Panel(PairPanel) is not { } panel)
        {
            return;
        }

        var group = threeToOne ? panel.Children.Take(PairThreeToOneButtons) : panel.Children.Skip(PairThreeToOneButtons);
        foreach (var button in group)
        {
            Tint(button, false);
            Fields.Remove(button);
        }

        Tint(field, true);
        Fields.Add(field);
    }

    /// <summary>
    /// Panels missing from ListOfVariants come back as null and are dropped by OfType, so the
    /// result can be shorter than the index list.
    /// </summary>
    private IEnumerable<GameObject> PanelsFor(string asset)
    {
        IEnumerable<int> indices = asset switch
        {
            _ when StrategyNames.IsEvenMoney(asset) => [0, 1, 2, 3, 4, 5],
            StrategyNames.JamesBond => [JamesBondPanel],
            StrategyNames.ReverseJamesBond => [ReverseJamesBondPanel],
            StrategyNames.Strategy666 => [Strategy666Panel],
            StrategyNames.Andrucci => [StraightUpPanel],
            StrategyNames.ConstantBet => [AnyBetPanel],
            StrategyNames.Strategy32 => [PairPanel],
            _ => [],
        };
        return indices.Select(Panel).OfType<GameObject>();
    }

    /// <summary>
    /// Connects the buttons of the three picker panels; for other systems the index is -1, Panel
    /// returns null and nothing is bound.
    /// </summary>
    private void BindFieldButtons(string asset)
    {
        var panelIndex = asset switch
        {
            StrategyNames.Andrucci => StraightUpPanel,
            StrategyNames.ConstantBet => AnyBetPanel,
            StrategyNames.Strategy32 => PairPanel,
            _ => -1,
        };
        if (Panel(panelIndex) is not { } panel)
        {
            return;
        }

        for (var i = 0; i < panel.ChildCount; i++)
        {
            var field = panel.GetChild(i);
            if (field.GetComponent<Button>() is not { } button)
            {
                continue;
            }

            // Worked out here and not inside the listener: the loop variable is shared by all
            // passes and would hold its final value by the time of a tap.
            var pairGroup = i < PairThreeToOneButtons;
            button.RemoveAllListeners();
            button.AddListener(() =>
            {
                World.Sound()?.Click();
                if (panelIndex != PairPanel)
                {
                    ChooseField(panel, field);
                }
                else if (pairGroup)
                {
                    ChooseThreeToOne(field);
                }
                else
                {
                    ChooseEvenMoney(field);
                }
            });
        }
    }

    /// <summary>
    /// Does nothing until both the label and a system are set, since it can be called before either
    /// exists.
    /// </summary>
    private void DrawHint()
    {
        if (HintText == null || Strategy == null)
        {
            return;
        }

        var key = Strategy.AssetName switch
        {
            _ when StrategyNames.IsEvenMoney(Strategy.AssetName) => "Strategy.TapToChange",
            StrategyNames.Andrucci => "Strategy.PickNumber",
            StrategyNames.ConstantBet => "Strategy.PickField",
            StrategyNames.Strategy32 => "Strategy.PickPair",
            _ => "Strategy.FixedBet",
        };
        HintText.Text = Loc.T(this, key);
    }

    /// <summary>
    /// Gives null for an index outside the list, including the -1 that stands for no picker panel.
    /// </summary>
    private GameObject? Panel(int index) => index >= 0 && index < ListOfVariants.Count ? ListOfVariants[index] : null;

    /// <summary>
    /// Alpha 0 hides the mark while the object stays active, so an unchosen field can still be
    /// tapped.
    /// </summary>
    private static void Tint(GameObject button, bool chosen)
    {
        if (button.GetComponent<Image>() is { } image)
        {
            image.Color = Color.White.WithAlpha(chosen ? ChosenAlpha : (byte)0);
        }
    }

    private static void Rename(GameObject? field, string name)
    {
        if (field != null)
        {
            field.Name = name;
        }
    }
}
