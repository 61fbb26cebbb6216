using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rounds;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Tournament;

/// <summary>
/// The tournament session at the table: the set-up of the table for tournament play, the bots joining, the live
/// leaderboard, the round label, and the way out by retry or back to the lobby. The rounds run in
/// <see cref="TournamentSpin"/>; the end of the tournament is in the other Tournaments file.
/// </summary>
public sealed partial class Tournaments : Component, ITablePart, ITournamentRound
{
    /// <summary>The round label's total: the constant 10, whatever the round-count constants say.</summary>
    public const int RoundsShown = 10;
    public const int MaxBots = 5;
    public const float SlideSeconds = 0.4f;
    public const float BotSpacing = 180f;
    public const float BotScale = 0.7f;
    public const float StatisticsContainerX = 200f;
    public const float ProfileAtTableX = -400f;

    public List<TournamentLeaderBoard> tournamentLeaderBoard = [];
    public List<TournamentBot> ListOfBots = [];
    public List<Label> ListOfLeaderBoardText = [];

    /// <summary>Beside each leaderboard line: that place's chips.</summary>
    public List<Label> ListOfLeaderBoardChipsText = [];

    /// <summary>The six result rows; each has the child labels "Chips" and "Prize".</summary>
    public List<Label> EndTournamentText = [];

    /// <summary>The round has closed its bets (a hold on the table's gate: no chip, no panel until it has spun).</summary>
    public bool CloseBets
    {
        get => _closedBets.Held;
        set => _closedBets.Set(this, value);
    }

    private readonly GateHandle _closedBets = new(GateHolds.ClosedBets, TableActions.Place | TableActions.Panel | TableActions.Prompt);

    // No unasked dialog opens while a tournament is played; the waiting room holds the first round back.
    private readonly GateHandle _session = new(GateHolds.Tournament, TableActions.Prompt);
    private readonly GateHandle _waitingRoom = new(GateHolds.WaitingRoom, TableActions.All);

    public int Round;

    // Scene references.
    public GameObject? StrategyButton;
    public GameObject? StatisticsButton;
    public GameObject? MissionTab;
    public GameObject? PiggyBank;
    public GameObject? LeaderBoardTab;
    public GameObject? StatisticsContainer;
    public GameObject? ProfileAtTable;
    public Label? TournamnetsRoundText;
    public GameObject? SpinButton;
    public Label? SpinButtonText;
    public GameObject? ResultTab;
    public GameObject? ResultTabContainer;
    public Image? ResultTabBackground;
    public GameObject? ReconnectingText;
    public FireworkParticles? ResultParticle;
    public IReadOnlyList<BotScriptable> ListOfBotsScriptable = BotRoster.All;
    public Func<GameObject, TournamentBot>? BotTemplate;
    public GameObject? SpawnPoint;
    public GameObject? BotsParent;
    public GameObject? PosWhereToAnimateChips;
    public GameObject? JamesBondCollum;
    public GameObject? ReverseJamesBondCollum;
    public PopUpNotEnoughBalance? PopUpGo;

    /// <summary>Where the bots' chips lie on the layout.</summary>
    public GameObject? BotChipLayer;

    /// <summary>The waiting room's six seats (the player's first) and their names.</summary>
    public List<Image> WaitingSeatAvatars = [];
    public List<Label> WaitingSeatNames = [];

    /// <summary>The round timer, made at set-up.</summary>
    public TournamentSpin? Timer { get; private set; }

    private IDisposable? _settled;
    private bool _leaving;

    private TableSession? _table;

    TableSession? ITablePart.Session { set => _table = value; }

    private TableSession Table => _table!;

    private TableMode Mode => TableMode.Of(World);
    private TotalBet Balance => Table.Balance;

    protected override void Awake() => _table = TableSession.Required(this, _table);

    protected override void Start()
    {
        _settled = RoundFeed.Of(World).Subscribe(RoundOrder.Tournament, "tournament", round =>
        {
            if (round.Mode.IsTournament)
            {
                SetRoundText();
            }
        });

        tournamentLeaderBoard = [];
        ListOfBots = [];
        if (!Mode.IsTournament)
        {
            LeaderBoardTab?.SetActive(false);
            TournamnetsRoundText?.GameObject.SetActive(false);
            return;
        }

        SetUp();
        tournamentLeaderBoard.Add(new TournamentLeaderBoard(TournamentLeaderBoard.PlayerName, Balance.ChipsAtTable));
        ShowLine(0);
        FillSeat(0, AvatarArt.Avatar(World.Services.TryGet<SaveSystem>()?.Avatar ?? 1), TournamentLeaderBoard.PlayerName);
        Loc.Bind(this, RedrawTexts);
    }

    protected override void OnDestroy()
    {
        _settled?.Dispose();
        _closedBets.Release();
        _session.Release();
        _waitingRoom.Release();
    }

    /// <summary>The round's bets have closed: the settings panel closes over the table.</summary>
    public void BetsClosing() => Table.BetsClosing();

    /// <summary>The waiting room has seated everyone: the first round may start.</summary>
    public void WaitingRoomClosed() => _waitingRoom.Release();

    private void SetUp()
    {
        StrategyButton?.SetActive(false);
        MissionTab?.SetActive(false);
        StatisticsButton?.SetActive(false);
        PiggyBank?.SetActive(false);
        LeaderBoardTab?.SetActive(true);
        StatisticsContainer?.Rect.MoveAnchoredX(StatisticsContainerX, SlideSeconds);
        if (ProfileAtTable != null)
        {
            ProfileAtTable.Rect.AnchoredX = ProfileAtTableX;
        }

        TournamnetsRoundText?.GameObject.SetActive(true);
        SetRoundText();

        SpinButton?.GetComponent<Button>()?.RemoveAllListeners();
        _session.Take(this);
        _waitingRoom.Take(this);

        if (SpinButton == null)
        {
            return;
        }

        var timer = SpinButton.AddComponent<TournamentSpin>();
        timer.Round = Table.Round;
        timer.ResultTab = ResultTab;
        timer.ResultTabContainer = ResultTabContainer;
        timer.ResultTabBackground = ResultTabBackground;
        timer.SpinButtonText = SpinButtonText;
        timer.ReconnectingText = ReconnectingText;
        timer.Tournament = this;
        timer.TimeToSpin = Mode.RoundSeconds;
        timer.TimeTemp = timer.TimeToSpin;
        timer.SpinCount = Mode.RoundCount;
        Timer = timer;
    }

    /// <summary>Advances the round label; it stays at 10 / 10 after the last spin.</summary>
    public void SetRoundText()
    {
        Round++;
        if (Round > RoundsShown || TournamnetsRoundText == null)
        {
            return;
        }

        DrawRoundLine();
    }

    private void DrawRoundLine()
    {
        if (TournamnetsRoundText != null && Round is > 0 and <= RoundsShown)
        {
            TournamnetsRoundText.Text = TournamentLeaderBoard.RoundLine(Loc.T(this, "Mp.Rounds"), Round);
        }
    }

    // A new language mid-tournament: the round, the standings and the seats in it, with its amounts.
    private void RedrawTexts()
    {
        DrawRoundLine();
        for (var i = 0; i < tournamentLeaderBoard.Count; i++)
        {
            ShowLine(i);
        }

        for (var seat = 0; seat < WaitingSeatNames.Count && seat < tournamentLeaderBoard.Count; seat++)
        {
            WaitingSeatNames[seat].Text = SeatName(seat);
        }
    }

    private string SeatName(int seat) => seat == 0
        ? TournamentLeaderBoard.PlayerEntryName(key => Loc.T(this, key))
        : WaitingSeatNames[seat].Text;

    /// <summary>Seats one more bot: a definition no seated bot shares, neither by itself nor by its system.</summary>
    public void FindBot()
    {
        if (ListOfBots.Count >= MaxBots || BotTemplate == null || BotsParent == null)
        {
            return;
        }

        if (BotPick.Unique(ListOfBotsScriptable, ListOfBots.Select(b => b.BotBehavior).OfType<BotScriptable>().ToList(), World.Random) is not { } definition)
        {
            Log.Line("FindBot: no definition left that differs from the seated bots");
            return;
        }

        var bot = BotTemplate(BotsParent);
        var rect = bot.Rect;
        if (SpawnPoint != null)
        {
            rect.AnchoredPosition = SpawnPoint.Rect.AnchoredPosition;
        }

        rect.LocalScale = new System.Numerics.Vector3(BotScale, BotScale, 1f);
        bot.BotBehavior = definition;
        bot.Tournament = this;
        bot.Table = Table;
        bot.PosWhereToAnimateChips = PosWhereToAnimateChips;
        bot.SetBot();
        ListOfBots.Add(bot);
        rect.MoveAnchoredX((ListOfBots.Count - 1) * BotSpacing, SlideSeconds);
        tournamentLeaderBoard.Add(new TournamentLeaderBoard(definition.Name, bot.Chips));
        ShowLine(tournamentLeaderBoard.Count - 1);
        FillSeat(ListOfBots.Count, bot.Avatar?.Sprite, definition.Name);
    }

    private void FillSeat(int seat, string? avatar, string name)
    {
        if (seat < WaitingSeatAvatars.Count && avatar != null)
        {
            WaitingSeatAvatars[seat].Sprite = avatar;
            WaitingSeatAvatars[seat].Color = Color.White;
            WaitingSeatAvatars[seat].Rect.PunchScale(new System.Numerics.Vector3(0.2f, 0.2f, 0f), 0.35f);
        }

        if (seat < WaitingSeatNames.Count)
        {
            WaitingSeatNames[seat].Text = seat == 0 ? SeatName(0) : name;
            WaitingSeatNames[seat].Color = seat == 0 ? Color.Hex(TournamentLeaderBoard.PlayerColour) : Theme.Cream;
        }
    }

    /// <summary>Takes everybody's chips, re-orders the standings (ties keep their order) and rewrites the labels.</summary>
    public void UpdateLeaderBoard()
    {
        foreach (var bot in ListOfBots)
        {
            foreach (var entry in tournamentLeaderBoard)
            {
                if (bot.BotBehavior != null && entry.Name == bot.BotBehavior.Name)
                {
                    entry.Chips = bot.Chips;
                }
            }
        }

        foreach (var entry in tournamentLeaderBoard)
        {
            if (entry.IsPlayer)
            {
                entry.Chips = Balance.ChipsAtTable;
            }
        }

        tournamentLeaderBoard = TournamentLeaderBoard.Ranked(tournamentLeaderBoard);
        for (var j = 0; j < tournamentLeaderBoard.Count; j++)
        {
            ShowLine(j);
        }
    }

    /// <summary>The player's place (1-based) in the standings as they stand.</summary>
    public int PlayerPlace => tournamentLeaderBoard.FindIndex(e => e.IsPlayer) + 1;

    public void RetryTournamentButton()
    {
        if (_leaving)
        {
            return;
        }

        World.Tweens.KillAll();
        var fee = Mode.Fee;
        if ((World.Services.TryGet<SaveSystem>()?.ChipsInGame ?? 0) - fee < 0)
        {
            PopUp(Loc.T(this, "PopUp.ChipTooLow"));
            return;
        }

        _leaving = true;
        World.Sound()?.MusicStop();
        World.LoadScene(SceneNames.GamePlay);
    }

    /// <summary>Back to the lobby; the fee is spent and the tournament chips go back to the house with the table.</summary>
    public void ReturnToMenuButton()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        World.Tweens.KillAll();
        if (World.Sound() is { } sound)
        {
            sound.MusicStop(sound.musicLoop);
        }

        World.LoadScene(SceneNames.Menu);
    }

    public void PopUp(string popUpText)
    {
        PopUpGo ??= Balance.PopUpNotEnoughBalance;
        PopUpGo?.OnSetActive(popUpText);
        Haptics.Peek(World);
    }

    private void ShowLine(int index)
    {
        if (index < 0 || index >= tournamentLeaderBoard.Count)
        {
            return;
        }

        var entry = tournamentLeaderBoard[index];
        if (index < ListOfLeaderBoardText.Count)
        {
            ListOfLeaderBoardText[index].Text = TournamentLeaderBoard.Line(index + 1, entry, key => Loc.T(this, key));
            ListOfLeaderBoardText[index].GameObject.SetActive(true);
        }

        if (index < ListOfLeaderBoardChipsText.Count)
        {
            ListOfLeaderBoardChipsText[index].Text = Format.N0(entry.Chips, this);
            ListOfLeaderBoardChipsText[index].GameObject.SetActive(true);
        }
    }
}
