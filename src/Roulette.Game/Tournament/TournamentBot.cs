using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rounds;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Tournament;

/// <summary>
/// One computer opponent above the table: its name, avatar, VIP badge and chips, a turn per round 2-9 s after the
/// layout opens, its chips flying onto the layout, and their settlement after the spin by the player's own rules.
/// The betting itself is <see cref="BotPlayer"/>.
/// </summary>
public sealed class TournamentBot : Component
{
    /// <summary>Smaller than the player's chips (66), so a bot's never hides them.</summary>
    public const float ChipSize = 44f;

    /// <summary>One colour per seat, on the seat card and around the seat's chips.</summary>
    public static readonly IReadOnlyList<Color> SeatColours =
        [Color.Hex("#4FC3F7"), Color.Hex("#FFB74D"), Color.Hex("#BA68C8"), Color.Hex("#81C784"), Color.Hex("#F06292")];
    public const float FlightSeconds = 0.4f;
    public const float StackStep = 4f;
    public const int MaxStackShown = 6;

    public Label? NameText;
    public Label? ChipsText;
    public Image? Avatar;
    public Image? VipImage;

    /// <summary>The seat card's stripe in <see cref="SeatColour"/>.</summary>
    public Image? SeatMark;

    public Color SeatColour = SeatColours[0];
    public List<string> MaleAvatars = [];
    public List<string> FemaleAvatars = [];
    public List<string> VipSprites = [];

    public BotScriptable? BotBehavior;
    public Tournaments? Tournament;
    public TableSession? Table;
    public GameObject? PosWhereToAnimateChips;

    /// <summary>Where the bot's chips lie on the layout (above the player's chips).</summary>
    public GameObject? ChipLayer;

    public int StartBettingIn;
    public bool AlreadyPlaced;
    public List<TournamentChip> ListOfSpawnedChips = [];

    public BotPlayer? Player { get; private set; }

    public long Chips => Player?.Chips ?? 0;
    public long Bet => Player?.Bet ?? 0;
    public bool WinningRound => Player?.WinningRound ?? false;
    public IReadOnlyList<long> ListOfPossibleBet => Player?.Ladder ?? [];

    /// <summary>Bets of the current round not settled yet.</summary>
    public bool HasChipsOnLayout => Player is { OnLayout.Count: > 0 };

    private Tournaments? Session => Tournament;
    private ITableRound? SpinScript => Table?.Round;
    private TournamentSpin? Timer => Session?.Timer;

    public void SetBot()
    {
        if (BotBehavior == null || Tournament == null)
        {
            return;
        }

        if (NameText != null)
        {
            NameText.Text = BotBehavior.Name;
        }

        var random = World.Random;
        var seated = Session?.ListOfBots.Where(b => b != this).ToList() ?? [];
        SeatColour = SeatColours[seated.Count % SeatColours.Count];
        if (SeatMark != null)
        {
            SeatMark.Color = SeatColour;
        }

        if (Avatar != null && FreeAvatars(seated) is { Count: > 0 } avatars)
        {
            Avatar.Sprite = avatars[random.Range(0, avatars.Count)];
        }

        var tier = TableMode.Of(World).TournamentTier ?? StakeTier.Low;
        if (VipImage != null && VipSprites.Count > 0)
        {
            VipImage.Sprite = tier switch
            {
                StakeTier.Low => VipSprites[random.Range(0, VipSprites.Count)],
                StakeTier.Mid => VipSprites[random.Range(Math.Min(3, VipSprites.Count - 1), VipSprites.Count)],
                _ => VipSprites[^1],
            };
        }

        StartBettingIn = random.Range(2, 10);
        Player = new BotPlayer(BotBehavior, tier, SpinScript?.IsAmerican ?? World.Services.TryGet<SaveSystem>()?.TableType ?? false, random);
        SetChips();
    }

    protected override void Update()
    {
        if (AlreadyPlaced || SpinScript is not { SpinButtonClickable: true } || Player == null)
        {
            return;
        }

        if (HasChipsOnLayout)
        {
            PayOut();
            Session?.UpdateLeaderBoard();
        }

        if (Timer is { SpinCount: > 0, EndOfTournamnetState: false })
        {
            AlreadyPlaced = true;
            StartPlacingBets();
        }
    }

    // A face no other seat shows: of the bot's own kind if one is left, else any.
    private List<string> FreeAvatars(IReadOnlyList<TournamentBot> seated)
    {
        var taken = seated.Select(b => b.Avatar?.Sprite).ToHashSet();
        var own = (BotBehavior?.Male ?? true) ? MaleAvatars : FemaleAvatars;
        var free = own.Where(a => !taken.Contains(a)).ToList();
        if (free.Count == 0)
        {
            free = [.. MaleAvatars.Concat(FemaleAvatars).Where(a => !taken.Contains(a))];
        }

        return free.Count > 0 ? free : [.. own];
    }

    /// <summary>The timed turn: the bot thinks for its fixed delay, then bets.</summary>
    public void StartPlacingBets() => Invoke(ChoseSlotsAlongStrategy, StartBettingIn);

    /// <summary>One turn of the bot's system; nothing is placed once the round's spin has started.</summary>
    public void ChoseSlotsAlongStrategy()
    {
        if (Player == null || SpinScript is not { SpinButtonClickable: true })
        {
            return;
        }

        var bets = Player.ChoseSlotsAlongStrategy();
        foreach (var bet in bets)
        {
            PlaceBets(bet);
        }

        SetChips();
    }

    /// <summary>Settles the bot's chips against the spin's result and sends them to the bot or away.</summary>
    public void PayOut()
    {
        if (Player == null || SpinScript == null)
        {
            return;
        }

        var number = SpinScript.RandomNumber;
        Player.PayOut(number);
        SetChips();
        var anyMoved = false;
        foreach (var chip in ListOfSpawnedChips)
        {
            if (chip.IsDestroyed)
            {
                continue;
            }

            chip.WinningChip = RouletteRules.IsWinning(chip.SlotsWhereIsChipPlaced, number);
            var target = chip.WinningChip ? GameObject : PosWhereToAnimateChips;
            var go = chip.GameObject;
            if (target == null)
            {
                Destroy(go);
                continue;
            }

            anyMoved = true;
            go.Rect.Move(target.Rect.Position, FlightSeconds, Ease.InBack).Then(() => Destroy(go));
        }

        if (anyMoved)
        {
            World.Sound()?.CoinsMoveSmall();
        }

        ListOfSpawnedChips.Clear();
    }

    /// <summary>The seat's figure, as the standings count it: the chips in hand and those staked this round.</summary>
    public void SetChips()
    {
        if (ChipsText != null)
        {
            ChipsText.Text = Format.N0(Saturating.Add(Chips, Player?.OnLayout.Sum(b => b.Amount) ?? 0), this);
        }
    }

    /// <summary>Makes the chips of one bet and flies them from the bot to the bet's place on the layout.</summary>
    private void PlaceBets(BotBet bet)
    {
        var layer = ChipLayer ?? GameObject.Parent;
        if (layer == null || TargetOf(bet.Target) is not { } target)
        {
            return;
        }

        var start = Rect.Position;
        var jitter = Jitter();
        var stacked = 0;
        foreach (var value in bet.Chips)
        {
            var chip = TournamentChip.Create(layer, value, SeatColour);
            chip.SlotsWhereIsChipPlaced = [.. bet.Areas];
            chip.Rect.Position = start;
            ListOfSpawnedChips.Add(chip);
            var lift = Math.Min(stacked++, MaxStackShown) * StackStep / RectTransform.UnitsPerWorldUnit;
            var to = target + jitter + new Vector2(0, lift);
            chip.Rect.Move(to, FlightSeconds).Then(() => World.Sound()?.ChipBet());
        }
    }

    // Each bot's stacks sit a little apart, so bets on the same area stay readable.
    private Vector2 Jitter()
    {
        var index = Session?.ListOfBots.IndexOf(this) ?? 0;
        var angle = index * 1.2566f;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (14f / RectTransform.UnitsPerWorldUnit);
    }

    private Vector2? TargetOf(string area)
    {
        if (area == BotPlayer.JamesBondCollum)
        {
            return Session?.JamesBondCollum?.Rect.Position;
        }

        if (area == BotPlayer.ReverseJamesBondCollum)
        {
            return Session?.ReverseJamesBondCollum?.Rect.Position;
        }

        if (Table?.Layout is not { } layout)
        {
            return null;
        }

        if (RouletteRules.TryParseNumberArea(area, out var number))
        {
            return number < layout.SlotsNumbers.Count ? layout.SlotsNumbers[number].Rect.Position : null;
        }

        var slot = layout.OutsideArea(area);
        return slot?.Rect.Position;
    }
}
