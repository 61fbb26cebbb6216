using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Scenes;

/// <summary>
/// The panel for recording promotional videos (only with "--marketing"): balance and VIP top-ups, forced winning or
/// losing spins and a pointing hand. Its two switches live on <see cref="SaveSystem"/> and are never saved.
/// </summary>
public sealed class MarketingBuild : Component
{
    public const long ChipsStep = 100_000;
    public const int VipStep = 500;

    // The panel's own labels, as the video team knows them.
    public static readonly IReadOnlyList<string> WinRateLabels = ["win rate Default", "WIn rate 100%", "WIn rate 0%"];
    public const string HandOnLabel = "Ruka ON";
    public const string HandOffLabel = "RUka OFF";

    public Label? WinRateText;
    public Label? HandText;
    public GameObject? HandCanvas;
    public Hand? Hand;

    private SaveSystem? Save => World.Services.TryGet<SaveSystem>();

    protected override void Start()
    {
        SetWinRateText();
        SetHand();
    }

    public void PlusChips() => MoveChips(ChipAccount.House, ChipAccount.Wallet, ChipsStep);

    public void ChipsZero() => MoveChips(ChipAccount.Wallet, ChipAccount.House, Save?.ChipsInGame ?? 0);

    public void PlusVip() => ChangeVip(points => points + VipStep);

    public void VipZero() => ChangeVip(_ => 0);

    /// <summary>Normal, every spin wins, every spin loses, and round again.</summary>
    public void WinRate()
    {
        if (Save is not { } save)
        {
            return;
        }

        save.winRate = NextWinRate(save.winRate);
        SetWinRateText();
    }

    // Named for the panel's button; "Hand" alone is the component's field.
    public void HandButton()
    {
        if (Save is not { } save)
        {
            return;
        }

        save.hand = !save.hand;
        SetHand();
    }

    public static int NextWinRate(int winRate) => winRate is >= 0 and < 2 ? winRate + 1 : 0;

    public static string WinRateLabel(int winRate) => WinRateLabels[winRate is >= 0 and <= 2 ? winRate : 0];

    private void SetWinRateText()
    {
        if (WinRateText != null)
        {
            WinRateText.Text = WinRateLabel(Save?.winRate ?? 0);
        }
    }

    private void SetHand()
    {
        var on = Save?.hand ?? false;
        if (HandText != null)
        {
            HandText.Text = on ? HandOnLabel : HandOffLabel;
        }

        HandCanvas?.SetActive(on);
        if (Hand != null)
        {
            Hand.FollowMouse = on;
        }
    }

    /// <summary>Through the chip ledger, which saves the wallet with the move.</summary>
    private void MoveChips(ChipAccount from, ChipAccount to, long amount)
    {
        if (Save?.Chips is { } ledger && ledger.Transfer(from, to, amount, ChipReason.Marketing))
        {
            CurrentProfile()?.SetProfileTextChipInGame();
        }
    }

    /// <summary>The profile's VIP line re-evaluates the VIP level (and reports a change) as it redraws.</summary>
    private void ChangeVip(Func<int, int> change)
    {
        if (Save is { } save)
        {
            save.VipPoints = change(save.VipPoints);
            save.Save();
            CurrentProfile()?.SetVipPoints();
        }
    }

    /// <summary>The profile of the current scene's manager: "MenuManager" in the lobby, "GamePlayManager" elsewhere.</summary>
    private Profile? CurrentProfile() =>
        FindWithTag(World.ActiveScene == SceneNames.Menu ? Tags.MenuManager : Tags.GamePlayManager)?.GetComponent<Profile>();
}
