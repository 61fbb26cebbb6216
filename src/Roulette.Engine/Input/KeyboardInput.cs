namespace Roulette.Engine;

public enum Key
{
    Space,
    Enter,
    Escape,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Tab,
    S,
    T,
    Up,
    Down,
    D,
    R,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    F1,
    F11,
}

/// <summary>Keys pressed this frame and characters typed, fed by the host.</summary>
public sealed class KeyboardInput
{
    private readonly HashSet<Key> _pressed = [];
    private readonly List<char> _typed = [];

    public IReadOnlyList<char> Typed => _typed;

    /// <summary>Shift held this frame (Shift+Tab walks back).</summary>
    public bool ShiftHeld { get; private set; }

    /// <summary>Alt held this frame (Alt+Enter toggles full screen).</summary>
    public bool AltHeld { get; private set; }

    public void SetModifiers(bool shift, bool alt)
    {
        ShiftHeld = shift;
        AltHeld = alt;
    }

    public bool WasPressed(Key key) => _pressed.Contains(key);

    public void Press(Key key) => _pressed.Add(key);

    public void Type(char c) => _typed.Add(c);

    /// <summary>A typed character by its code point: those beyond U+FFFF arrive whole, as a surrogate pair.</summary>
    public void TypeCodePoint(int codePoint)
    {
        if (!System.Text.Rune.IsValid(codePoint))
        {
            return;
        }

        foreach (var c in new System.Text.Rune(codePoint).ToString())
        {
            _typed.Add(c);
        }
    }

    /// <summary>Marks a key as handled so no later component acts on it too.</summary>
    public bool Consume(Key key) => _pressed.Remove(key);

    /// <summary>A key was pressed or a character typed this frame (before any component consumed it).</summary>
    internal bool HasInput => _pressed.Count > 0 || _typed.Count > 0;

    internal void EndFrame()
    {
        _pressed.Clear();
        _typed.Clear();
    }
}
