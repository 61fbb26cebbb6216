/*
 * Draws the player's saved state into the labels and avatar images. ShowSaved only writes labels,
 * while Start collects the avatar choices, binds the wallet and VIP labels to language changes and
 * subscribes them to the ledger and VIP store until OnDestroy. Redrawing can also write:
 * SetVipPoints reports and saves a changed tier, and SetProfileName creates and saves a missing
 * name. Without a SaveSystem the setters leave everything as it is.
 */
using System.Globalization;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Core.Stores;

namespace Roulette.Game.Ui;

/// <summary>Shows the player: name, avatar in the frame of the VIP tier, wallet and VIP points with the tier name.</summary>
public sealed class Profile : Component
{
    public Label? ProfileNameText;
    public Image? ProfileImage;
    public Image? ProfileAtTableImage;
    public Label? ProfileChipsInGame;
    public Label? ProfileVipPointsText;
    public GameObject? ScrollRectContainer;
    /// <summary>
    /// Rebuilt in Start from the container's children; their order matters, as index i stands for
    /// avatar number i + 1.
    /// </summary>
    public List<GameObject> AvatarImages = [];
    public IReadOnlyList<VipScriptable> ListOfVipScriptable = VipLevels.All;
    public IReadOnlyList<string> VipBorderProfiel = AvatarArt.Frames;

    protected override void Start()
    {
        AvatarImages.Clear();
        if (ScrollRectContainer != null)
        {
            AvatarImages.AddRange(ScrollRectContainer.Children);
        }

        // Bind also runs the redraw at once, so both labels are filled before the store events are
        // subscribed.
        Loc.Bind(this, SetProfileTextChipInGame);
        Loc.Bind(this, SetVipPoints);
        SetProfileName();
        SetAvatarImage();
        _ledger = World.Services.TryGet<SaveSystem>()?.Chips;
        if (_ledger != null)
        {
            _ledger.Changed += SetProfileTextChipInGame;
        }

        _vip = World.Services.TryGet<SaveSystem>()?.Vip;
        if (_vip != null)
        {
            _vip.Changed += SetVipPoints;
        }
    }

    // The wallet label follows the ledger and the VIP label its store; nothing has to remember to refresh them.
    private ChipLedger? _ledger;
    /// <summary>
    /// Kept in a field, like the ledger, so that OnDestroy unsubscribes from the same object Start
    /// subscribed to.
    /// </summary>
    private VipStore? _vip;

    protected override void OnDestroy()
    {
        if (_ledger != null)
        {
            _ledger.Changed -= SetProfileTextChipInGame;
        }

        if (_vip != null)
        {
            _vip.Changed -= SetVipPoints;
        }
    }

    public void SetProfileTextChipInGame()
    {
        if (ProfileChipsInGame != null && World.Services.TryGet<SaveSystem>() is { } save)
        {
            ProfileChipsInGame.Text = Format.N0(save.ChipsInGame, this);
        }
    }

    public void SetVipPoints()
    {
        var save = World.Services.TryGet<SaveSystem>();
        if (save == null)
        {
            return;
        }

        var p = save.VipPoints;
        var current = CurrentLevel(ListOfVipScriptable, p);
        // Takes off the cost of each level reached. If levels with TotalPoints 0, 100 and 300 cost
        // 0, 100 and 200, then 350 points show as 350 - 300 = 50.
        var shown = PointsInsideLevel(ListOfVipScriptable, p);
        if (ProfileVipPointsText != null)
        {
            ProfileVipPointsText.Text = VipPointsText(current, shown);
        }

        var tier = VipTiers.TierName(p);
        // VipChange holds the tier last reported. Storing and saving the new one means that later
        // redraws, and the next run, don't report the same tier again.
        if (tier != save.VipChange)
        {
            World.Services.TryGet<IVipLevelReport>()?.VipLevel(tier);
            save.VipChange = tier;
            save.Save();
        }
    }

    private string VipPointsText(VipScriptable current, long shown) =>
        string.Format(CultureInfo.InvariantCulture, "{0} " + Loc.T(this, current.Name), Format.N0(shown, this));

    /// <summary>
    /// Writes the name, the wallet and the points from the saved state as the strip is built, so the first frame drawn
    /// shows the player rather than empty labels; the start then takes over, with its checks and reports.
    /// </summary>
    public void ShowSaved()
    {
        if (World.Services.TryGet<SaveSystem>() is not { } save)
        {
            return;
        }

        SetProfileTextChipInGame();
        if (ProfileNameText != null)
        {
            ProfileNameText.RichTextEnabled = false;
            ProfileNameText.Ellipsis = true;
            ProfileNameText.Text = TypedText.Clean(save.Name);
        }

        if (ProfileVipPointsText != null)
        {
            ProfileVipPointsText.Text = VipPointsText(CurrentLevel(ListOfVipScriptable, save.VipPoints), PointsInsideLevel(ListOfVipScriptable, save.VipPoints));
        }
    }

    public void SetProfileName()
    {
        var save = World.Services.TryGet<SaveSystem>();
        if (save == null)
        {
            return;
        }

        // A player without a name gets "Player" and a four-digit number, saved at once so that it
        // stays the same from then on.
        if (string.IsNullOrEmpty(save.Name))
        {
            save.Name = "Player" + World.Random.Range(1000, 9999).ToString(CultureInfo.InvariantCulture);
            save.Save();
        }

        if (ProfileNameText != null)
        {
            // With rich text off, markup typed into a name is shown as characters instead of
            // styling the label.
            ProfileNameText.RichTextEnabled = false;
            ProfileNameText.Ellipsis = true;
            ProfileNameText.Text = TypedText.Clean(save.Name);
        }
    }

    public void SetAvatarImage()
    {
        var save = World.Services.TryGet<SaveSystem>();
        if (save == null)
        {
            return;
        }

        var a = save.Avatar;
        var tier = VipTiers.TierIndex(save.VipPoints);
        for (var i = 0; i < AvatarImages.Count; i++)
        {
            // Saved avatar numbers count from 1: avatar 3 enlarges the entry at index 2, and the
            // others go back to normal size, which undoes an earlier choice.
            var scale = i + 1 == a ? 1.2f : 1f;
            foreach (var child in AvatarImages[i].Children.Take(2))
            {
                child.Rect.ScaleTo(scale, 0.4f);
            }
        }

        Dress(ProfileImage, a, tier);
        if (World.ActiveScene == SceneNames.GamePlay)
        {
            Dress(ProfileAtTableImage, a, tier);
        }
    }

    private void Dress(Image? frame, int avatar, int tier)
    {
        if (frame == null)
        {
            return;
        }

        // The clamp gives a tier beyond the list the last frame: with five frames, tier 7 uses
        // index 4.
        frame.Sprite = VipBorderProfiel[Math.Clamp(tier, 0, VipBorderProfiel.Count - 1)];
        // The avatar picture is expected as the frame's first child; without one, only the frame
        // changes.
        if (frame.GameObject.ChildCount > 0 && frame.GameObject.GetChild(0).GetComponent<Image>() is { } picture)
        {
            picture.Sprite = AvatarArt.Avatar(avatar);
        }
    }

    /// <summary>The level whose threshold the points have reached last.</summary>
    public static VipScriptable CurrentLevel(IReadOnlyList<VipScriptable> levels, int points)
    {
        // Needs a non-empty list in ascending TotalPoints. It stops at the first threshold above
        // the points and steps back one: with 0, 100 and 300, 150 points stop at 300 and give the
        // level at 100. Exactly 100 points already count as reaching it. Points below the first
        // threshold give the first level, and points past the last give the last.
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i].TotalPoints > points)
            {
                return levels[Math.Max(0, i - 1)];
            }
        }

        return levels[^1];
    }

    /// <summary>The points earned inside the current level.</summary>
    public static int PointsInsideLevel(IReadOnlyList<VipScriptable> levels, int points) =>
        points - levels.Where(l => l.TotalPoints <= points).Sum(l => l.PointsToThisLevel);
}
