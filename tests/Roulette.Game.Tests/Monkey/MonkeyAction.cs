using Roulette.Engine;

namespace Roulette.Game.Tests;

/// <summary>What the monkey can do to the game in one step.</summary>
public enum MonkeyMove
{
    /// <summary>A tap on one of the interactive objects on screen.</summary>
    Click,
    Key,
    /// <summary>A chip pulled from the rack onto a layout area.</summary>
    DragToArea,
    /// <summary>A chip on the layout pulled off it, to the edge of the screen.</summary>
    DragOff,
    Wait,
    /// <summary>The advert on screen is left to its countdown, then closed.</summary>
    WatchAdvert,
    /// <summary>The advert on screen is closed at once.</summary>
    CloseAdvertEarly,
    AdvertsFail,
    AdvertsLoad,
    /// <summary>The time service stops answering and the clock is checked again.</summary>
    LoseClock,
    FindClock,
    /// <summary>The window is minimised for a while and restored.</summary>
    Minimise,
    /// <summary>The process dies; the game starts again from the saved files.</summary>
    Kill,
    /// <summary>Everything is closed with Esc and the table must take a chip and a spin.</summary>
    Probe,
}

/// <summary>
/// One step of a monkey session. <see cref="Pick"/> chooses among what the screen offers at that moment (modulo its
/// count), so any part of a session can be replayed on its own; <see cref="Target"/> names the object instead, for
/// the short cases written by hand.
/// </summary>
public readonly record struct MonkeyAction(MonkeyMove Move, int Pick = 0, string? Target = null)
{
    public static readonly Key[] Keys = [Key.Space, Key.Enter, Key.Escape, Key.S, Key.Left, Key.Right];

    public static MonkeyAction Click(string target) => new(MonkeyMove.Click, Target: target);

    public static MonkeyAction Press(Key key) => new(MonkeyMove.Key, Array.IndexOf(Keys, key));

    public static MonkeyAction DragTo(string area) => new(MonkeyMove.DragToArea, Target: area);

    public static MonkeyAction Wait(double seconds) => new(MonkeyMove.Wait, (int)Math.Round(seconds * 10));

    public static readonly MonkeyAction Probe = new(MonkeyMove.Probe);
    public static readonly MonkeyAction Kill = new(MonkeyMove.Kill);
    public static readonly MonkeyAction Minimise = new(MonkeyMove.Minimise);
    public static readonly MonkeyAction WatchAdvert = new(MonkeyMove.WatchAdvert);
    public static readonly MonkeyAction CloseAdvertEarly = new(MonkeyMove.CloseAdvertEarly);
    public static readonly MonkeyAction AdvertsFail = new(MonkeyMove.AdvertsFail);
    public static readonly MonkeyAction AdvertsLoad = new(MonkeyMove.AdvertsLoad);
    public static readonly MonkeyAction LoseClock = new(MonkeyMove.LoseClock);
    public static readonly MonkeyAction FindClock = new(MonkeyMove.FindClock);

    public Key KeyPressed => Keys[Math.Abs(Pick) % Keys.Length];

    /// <summary>Seconds a wait lasts: tenths in <see cref="Pick"/>.</summary>
    public double WaitSeconds => Math.Abs(Pick) / 10.0;

    public override string ToString() => Move switch
    {
        MonkeyMove.Key => $"Key {KeyPressed}",
        MonkeyMove.Wait => $"Wait {WaitSeconds:0.0}s",
        MonkeyMove.Click or MonkeyMove.DragToArea or MonkeyMove.DragOff => Target != null ? $"{Move} {Target}" : $"{Move} #{Pick}",
        _ => Move.ToString(),
    };
}
