namespace Roulette.Engine;

/// <summary>
/// The desktop's own scheduler for reminders, so that one fires when its time comes even with the game closed.
/// A reminder it took is left to it; one it refused is shown by the game itself while it runs in the background.
/// </summary>
public interface IReminderHandOff
{
    /// <summary>Hands a reminder over; false when the desktop cannot take it (the game then keeps it).</summary>
    bool Schedule(int id, string title, string text, DateTime dueUtc);

    /// <summary>Withdraws a reminder handed over earlier.</summary>
    void Cancel(int id);
}
