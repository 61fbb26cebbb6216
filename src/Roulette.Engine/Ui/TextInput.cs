/*
 * Edits Text from the keyboard while focused and mirrors it into the labels on every Update. A
 * click starts the edit through Focus, and EndEdit closes it and reports the text to the
 * listeners. Text is the source of truth: whatever other code writes into TextLabel is replaced on
 * the next Update.
 */
namespace Roulette.Engine;

/// <summary>A one-line text field: click to focus, type, Enter or a click elsewhere ends the edit.</summary>
public sealed class TextInput : Component, IPointerClickHandler
{
    private readonly List<Action<string>> _onEndEdit = [];
    private bool _focused;
    private float _caretTime;

    public Label? TextLabel { get; set; }
    public Label? Placeholder { get; set; }
    public string Text { get; set; } = "";
    /// <summary>Most characters (code points) the field takes.</summary>
    public int CharacterLimit { get; set; } = 20;
    public bool Focused => _focused;
    /// <summary>
    /// Shown for the first 0.55 of each second; Focus resets the time so the caret appears at once.
    /// </summary>
    public bool CaretVisible => _focused && (_caretTime % 1f) < 0.55f;

    public void AddEndEditListener(Action<string> action) => _onEndEdit.Add(action);

    public void Focus()
    {
        _focused = true;
        _caretTime = 0;
    }

    public void EndEdit()
    {
        if (!_focused)
        {
            return;
        }

        // Cleared before the callbacks, so a listener that calls EndEdit again returns at the
        // guard above.
        _focused = false;
        foreach (var a in _onEndEdit.ToArray())
        {
            a(Text);
        }
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (CanvasGroup.InteractableFor(GameObject))
        {
            Focus();
        }
    }

    protected internal override void Update()
    {
        _caretTime += World.Time.DeltaTime;
        if (_focused)
        {
            if (World.Keyboard.Typed.Count > 0)
            {
                // Typed characters go in before Backspace is handled, so both in one frame remove
                // the newest character.
                Text = TypedText.Append(Text, new string([.. World.Keyboard.Typed]), CharacterLimit);
            }

            if (World.Keyboard.Consume(Key.Backspace) && Text.Length > 0)
            {
                Text = TypedText.WithoutLast(Text);
            }

            // Escape doesn't bring back the earlier text; it ends the edit just as Enter does.
            if (World.Keyboard.Consume(Key.Enter) || World.Keyboard.Consume(Key.Escape))
            {
                EndEdit();
            }
            else if (World.Input.PressedThisFrame && !Rect.ContainsCanvasPoint(World.Input.CanvasPosition))
            {
                EndEdit();
            }
        }

        if (TextLabel != null)
        {
            // Typed markup must appear as written, whatever the label was set to.
            TextLabel.RichTextEnabled = false;
            TextLabel.Text = Text + (CaretVisible ? "|" : "");
        }

        if (Placeholder != null)
        {
            Placeholder.GameObject.SetActive(Text.Length == 0 && !_focused);
        }
    }
}
