/*
 * Keeps a lobby card's texts and lock state in line with the language and the player's VIP points.
 * TableCard supplies the labels and icons, Start binds Refresh to localisation, and Update calls
 * it when the points change.
 */
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Lobby;

/// <summary>Fills a lobby card's rows and VIP line, and shows the lock while the player's VIP level is too low.</summary>
public sealed class TableCardInfo : Component
{
    public static readonly Color LockedColor = Color.Hex("#F2A65A");

    public int Mode;
    public List<(Label Caption, Label Value)> Rows = [];
    public Label? VipLine;
    public Image? LockIcon;
    public Image? VipStar;
    public Image? Icon;

    /// <summary>
    /// Starts at a value no real point count has, so the first Update does a refresh.
    /// </summary>
    private long _shownVip = long.MinValue;

    public bool IsLocked => TableCardTexts.Locked(Mode, VipPoints);

    /// <summary>
    /// Without a save system the player counts as having 0 points.
    /// </summary>
    private long VipPoints => World.Services.TryGet<SaveSystem>()?.VipPoints ?? 0;

    protected override void Start() => Loc.Bind(this, Refresh);

    protected override void Update()
    {
        if (VipPoints != _shownVip)
        {
            Refresh();
        }
    }

    public void Refresh()
    {
        // Remembered on each refresh; otherwise Update would rebuild the texts every frame.
        _shownVip = VipPoints;
        string Text(string key) => Loc.T(this, key);
        var rows = TableCardTexts.Rows(Mode, Text, Format.NumbersOf(World));
        // Runs over the labels, not the texts, so labels without a matching row are blanked.
        for (var i = 0; i < Rows.Count; i++)
        {
            Rows[i].Caption.Text = i < rows.Count ? rows[i].Caption : "";
            Rows[i].Value.Text = i < rows.Count ? rows[i].Value : "";
        }

        var locked = IsLocked;
        var line = TableCardTexts.VipLine(Mode, _shownVip, Text);
        if (VipLine != null)
        {
            VipLine.Text = line;
            VipLine.Color = locked ? LockedColor : Theme.Muted;
        }

        LockIcon?.GameObject.SetActive(locked);
        VipStar?.GameObject.SetActive(!locked);
        if (Icon != null)
        {
            Icon.Alpha = locked ? 0.45f : 1f;
        }
    }
}
