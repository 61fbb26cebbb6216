using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>
/// F1 (or the settings' "?" button) shows the keys of the screen in front: the table's or the lobby's, with those
/// of the panel or dialog open on top first. F1 or Esc closes it, as does a click beside the card.
/// </summary>
public sealed class KeyHelp : Component
{
    public const float RowHeight = 46f;
    public const float CardWidth = 1040f;

    private GameObject? _overlay;

    public bool Open => _overlay is { IsDestroyed: false };

    /// <summary>The rows shown now, as (key, what it does) text keys of the localization table.</summary>
    public IReadOnlyList<(string Key, string Action)> Rows { get; private set; } = [];

    /// <summary>Opens or closes the overlay of the scene's key help, wherever it is asked from.</summary>
    public static void Toggle(World world) => world.FindObjectOfType<KeyHelp>()?.Toggle();

    protected override void Update()
    {
        var keys = World.Keyboard;
        if (keys.WasPressed(Key.F1) && !World.FindObjectsOfType<TextInput>().Any(t => t.Focused) && keys.Consume(Key.F1))
        {
            Toggle();
        }
        else if (Open && keys.Consume(Key.Escape))
        {
            Close();
        }

        // The list is in front of everything: no key reaches what lies behind it while it is open.
        if (Open)
        {
            foreach (var key in AllKeys)
            {
                keys.Consume(key);
            }
        }
    }

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    public void Toggle()
    {
        if (Open)
        {
            Close();
        }
        else
        {
            Show();
        }
    }

    public void Close()
    {
        if (_overlay != null)
        {
            World.Sound()?.Click();
            Destroy(_overlay);
            _overlay = null;
        }
    }

    public void Show()
    {
        Close();
        World.Sound()?.Click();
        Rows = World.Services.TryGet<KeyHelpSource>()?.Invoke(World) ?? [];
        var overlay = UiKit.Fill(GameObject, "KeyHelp");
        var backdrop = UiKit.Backdrop(overlay, "KeyHelpBackdrop", 0.72f);
        backdrop.GameObject.AddComponent<Button>().AddListener(Close);
        var height = 230 + RowHeight * Rows.Count;
        var card = UiKit.Image(overlay, "KeyHelpCard", "panel", Color.White, 0, 0, CardWidth, height).GameObject;
        card.AddComponent<Button>();
        var top = height / 2;
        UiKit.Text(card, "Title", Loc.T(this, "Keys.Title"), Theme.TitleSize * 0.8f, Theme.GoldLight, 0, top - 60, CardWidth - 80, 70, bold: true);
        for (var i = 0; i < Rows.Count; i++)
        {
            var y = top - 140 - RowHeight * i;
            var key = UiKit.Text(card, "Key" + i, Loc.T(this, Rows[i].Key), 30, Theme.GoldLight, -CardWidth / 2 + 190, y, 300, RowHeight,
                TextAlign.Right, bold: true);
            key.WordWrap = false;
            var action = UiKit.Text(card, "Action" + i, Loc.T(this, Rows[i].Action), 30, Theme.Cream, 175, y, 640, RowHeight, TextAlign.Left);
            action.WordWrap = false;
        }

        UiKit.Text(card, "Hint", Loc.T(this, "Keys.CloseHint"), 26, Theme.Muted, 0, -top + 45, CardWidth - 80, 40);
        overlay.SetAsLastSibling();
        _overlay = overlay;
    }
}
