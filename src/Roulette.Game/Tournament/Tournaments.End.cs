/*
 * Closes a tournament after TournamentSpin finds no spins left and no bot chips on the layout.
 * EndOfTournament refreshes the standings, pays the player's prize through PayPrize, fills the
 * result rows, then has ShowResultTab fade and slide the screen in. PrizePlace, set on the way,
 * later selects the closing sound.
 */
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Stats;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Tournament;

/// <summary>The end of a tournament: final standings, the prize for places 1-3, the statistics and the result screen.</summary>
public sealed partial class Tournaments
{
    public const float ResultBackgroundAlpha = 0.7f;

    /// <summary>The player's place when it won a prize (1-3), else 0.</summary>
    public int PrizePlace { get; private set; }

    /// <summary>The end has run (once per tournament).</summary>
    public bool Ended { get; private set; }

    public void EndOfTournament()
    {
        if (Ended)
        {
            return;
        }

        // Set before any other work, so a repeated call can't pay or animate again.
        Ended = true;
        Table.Rack.ChipSelectUnselect(false);
        if (SpinButtonText != null)
        {
            SpinButtonText.Text = TournamentLeaderBoard.ClosingBets(Loc.T(this, "Mp.Finished"));
        }

        // Must precede the loop, which takes an entry's position in the list as its place.
        UpdateLeaderBoard();
        var mode = Mode;
        for (var p = 1; p <= tournamentLeaderBoard.Count; p++)
        {
            var entry = tournamentLeaderBoard[p - 1];
            var prize = p <= 3 ? mode.Prize(p) : 0;
            if (entry.IsPlayer && p <= 3)
            {
                // Records the place whether or not PayPrize goes through, so the closing sound
                // follows the standing, not the payment.
                PrizePlace = p;
                ResultParticle?.Play();
                PayPrize(mode, p, prize);
            }

            // Entries beyond the built rows are still ranked, just not shown.
            if (p - 1 < EndTournamentText.Count)
            {
                var row = EndTournamentText[p - 1];
                row.Text = TournamentLeaderBoard.ResultName(p, entry, key => Loc.T(this, key));
                if (row.GameObject.Find("Chips")?.GetComponent<Label>() is { } chips)
                {
                    chips.Text = TournamentLeaderBoard.ResultChips(entry, Format.NumbersOf(World));
                }

                if (row.GameObject.Find("Prize")?.GetComponent<Label>() is { } prizeLabel)
                {
                    prizeLabel.Text = TournamentLeaderBoard.ResultPrize(prize, entry);
                }

                row.GameObject.SetActive(true);
            }
        }

        ShowResultTab();
    }

    /// <summary>
    /// The prize reaches the wallet once per paid entry: the transfer, the mark that this entry is paid and the
    /// statistics that record the place go to the disk in one save, so a crash leaves either all or none.
    /// </summary>
    private void PayPrize(TableMode mode, int place, long prize)
    {
        if (World.Services.TryGet<SaveSystem>() is not { } save || save.Chips is not { } ledger || prize <= 0)
        {
            return;
        }

        // The paid mark holds the number of the last entry paid. With entry 7 and mark 6 the prize
        // is paid and the mark becomes 7; a second attempt sees 7 >= 7 and stops.
        if (save.TournamentPrizePaid >= save.TournamentEntry)
        {
            Log.Line("Tournament prize already paid for this entry");
            return;
        }

        var statistics = World.Services.TryGet<StatisticsGame>();
        // Disposal runs in reverse: the ledger batch closes first, while the statistics file write
        // is still held.
        using (statistics?.HoldFileWrite())
        using (ledger.Batch())
        {
            // A refused transfer leaves before the mark is set, so the entry still counts as
            // unpaid.
            if (!ledger.Transfer(ChipAccount.House, ChipAccount.Wallet, prize, ChipReason.Prize))
            {
                return;
            }

            save.TournamentPrizePaid = save.TournamentEntry;
            if (statistics != null)
            {
                statistics.TotalEarnedTournament(mode.Value, place);
                statistics.PlaceTournament(mode.Value, place);
                statistics.Save();
            }
        }

        // Refreshed only after the batch has closed and the prize is in the wallet.
        Table.Profile?.SetProfileTextChipInGame();
    }

    private void ShowResultTab()
    {
        // Without a background there is no fade to wait for, so the tab appears at once.
        if (ResultTabBackground == null)
        {
            ResultTab?.SetActive(true);
            PlayClosingSound();
            return;
        }

        var background = ResultTabBackground;
        background.GameObject.SetActive(true);
        // A reconnection fade still running on this image would pull its alpha back towards 0.
        World.Tweens.KillTarget(background);
        background.Fade(ResultBackgroundAlpha, SlideSeconds).Then(() =>
        {
            background.RaycastTarget = true;
            ResultTab?.SetActive(true);
            if (ResultTabContainer == null)
            {
                PlayClosingSound();
                return;
            }

            // The sound waits for the slide to finish.
            ResultTabContainer.Rect.MoveAnchoredY(0, SlideSeconds, Ease.OutBack).Then(PlayClosingSound);
        });
    }

    private void PlayClosingSound()
    {
        var sound = World.Sound();
        switch (PrizePlace)
        {
            case 1:
                sound?.WinMultiplayer();
                break;
            case 2 or 3:
                sound?.SecondThirdMultiplayer();
                break;
            // PrizePlace is 0 here, meaning the player finished below third.
            default:
                sound?.LoseMultiplayer();
                break;
        }
    }
}
