/*
 * Paints one VIP level's card from two inputs, the level in _VipScritable and the number in State.
 * VipProgramBuilder fills in the level and the widgets; VipProgram.CheckIfVipAvailable writes
 * State and then calls SetVipCard, since changing State alone repaints nothing. A widget left null
 * is skipped.
 */
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Vip;

/// <summary>One level's card on the VIP screen: badge, name, what the level gives and whether it is reached.</summary>
public sealed class VipCard : Component
{
    public VipScriptable? _VipScritable;
    public Image? BadgetImage;
    public Image? CrownImage;
    public Label? VipLevelText;
    public Label? BonusText;
    public Label? StatusText;
    public int State;
    public string ActivVipTab = "vip_card_active";
    public string InactivVipTab = "vip_card";
    public GameObject? MenuManager;

    protected override void Awake() => MenuManager = World.FindWithTag(Tags.MenuManager);

    protected override void Start() => SetVipCard();

    public void SetVipCard()
    {
        if (_VipScritable is not { } level)
        {
            return;
        }

        string T(string key) => Loc.T(this, key);
        // A name missing from the list gives -1, which Max turns into 0, so the crown takes the
        // first level's colour instead of failing on the index.
        var tier = Math.Max(0, VipLevels.All.ToList().FindIndex(l => l.Name == level.Name));
        if (BadgetImage != null)
        {
            BadgetImage.Sprite = level.BadgetImage;
        }

        if (CrownImage != null)
        {
            CrownImage.Color = Color.Hex(VipColours.Hex[tier]).WithAlpha((byte)(State == VipRules.StateBelow ? 150 : 255));
        }

        if (VipLevelText != null)
        {
            VipLevelText.Text = T(level.Name);
        }

        if (BonusText != null)
        {
            BonusText.Text = VipRules.BonusText(level, T);
        }

        if (StatusText != null)
        {
            StatusText.Text = VipRules.StatusText(State, level, T, Format.NumbersOf(World));
        }

        // The background is the Image on the card's own object: the current level gets the active
        // sprite, and a level not reached is slightly see-through.
        if (GetComponent<Image>() is { } background)
        {
            background.Sprite = State == VipRules.StateCurrent ? ActivVipTab : InactivVipTab;
            background.Color = State == VipRules.StateBelow ? Color.White.WithAlpha(215) : Color.White;
        }
    }
}
