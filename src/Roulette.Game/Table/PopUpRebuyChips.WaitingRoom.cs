/*
 * Plays the tournament lobby in the buy-in dialog's window. TournamentRebuy starts it once the
 * stack is on the table; a coroutine then fills the seats at random intervals and slides the
 * window out. OpenFirstRound runs when that slide completes, clearing WaitingRoomOpen before it
 * hands over to the rack and the tournament.
 */
using System.Collections;
using System.Globalization;
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

/// <summary>The tournament's waiting room: the five bots join one by one, then the first round opens.</summary>
public sealed partial class PopUpRebuyChips
{
    public const float MinJoinWait = 0.5f;
    public const float MaxJoinWait = 2.0f;
    /// <summary>
    /// Counts the player too, so the loop from seat 2 to 6 finds five bots.
    /// </summary>
    public const int Seats = 6;

    /// <summary>The waiting room is open (the bots are still joining or its window is sliding out).</summary>
    public bool WaitingRoomOpen { get; private set; }

    private void StartWaitingRoom()
    {
        WaitingRoomOpen = true;
        // The player's entry shows the stack just handed out.
        Rack?.Session.Tournament.UpdateLeaderBoard();
        if (PopUpRebuy != null)
        {
            PopUpRebuy.SetActive(true);
        }

        if (PopUpRebuyWindow != null)
        {
            // Stops a slide still running on the window, so two tweens don't pull it to different
            // heights.
            World.Tweens.KillTarget(PopUpRebuyWindow);
            PopUpRebuyWindow.Rect.MoveAnchoredY(0, SlideSeconds, Ease.OutBack);
        }

        StartCoroutine(WaitingRoom());
    }

    private IEnumerator WaitingRoom()
    {
        var tournaments = Rack?.Session.Tournament;
        ShowWaiting(1);
        WaitingForPlayersText?.GameObject.SetActive(true);
        yield return new WaitForSeconds(JoinWait());
        // One wait precedes the loop and one follows each of seats 2 to 5: five waits, 2.5 to 10
        // seconds in total.
        for (var k = 2; k <= Seats; k++)
        {
            World.Sound()?.BotConnect();
            ShowWaiting(k);
            tournaments?.FindBot();
            if (k < Seats)
            {
                yield return new WaitForSeconds(JoinWait());
            }
        }

        // With no window there is no slide to complete, so the round is opened directly.
        if (PopUpRebuyWindow == null)
        {
            OpenFirstRound();
            yield break;
        }

        World.Tweens.KillTarget(PopUpRebuyWindow);
        PopUpRebuyWindow.Rect.MoveAnchoredY(HiddenY, SlideSeconds, Ease.InBack).OnComplete(OpenFirstRound);
    }

    private void OpenFirstRound()
    {
        WaitingRoomOpen = false;
        if (World.Sound() is { } sound)
        {
            sound.Music(sound.musicLoopMP);
        }

        PopUpRebuy?.SetActive(false);
        Rack?.SelectChipAlongStakes();
        Rack?.Session.Tournament.WaitingRoomClosed();
    }

    private float JoinWait() => World.Random.Range(MinJoinWait, MaxJoinWait);

    /// <summary>
    /// The last count drawn, kept so RedrawOpenWindow can repeat it in a new language.
    /// </summary>
    private int _seatedShown;

    private void ShowWaiting(int seated)
    {
        _seatedShown = seated;
        if (WaitingForPlayersText != null)
        {
            WaitingForPlayersText.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", Loc.T(this, "Mp.Waiting"),
                string.Format(CultureInfo.InvariantCulture, "{0}/{1}", seated, Seats));
        }
    }
}
