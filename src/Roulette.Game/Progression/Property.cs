using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Ui;

namespace Roulette.Game.Progression;

/// <summary>One property card of the club: picture, rank badge, level and income, and the buy / upgrade button.</summary>
public sealed class Property : Component
{
    /// <summary>The caption of a card still locked by its VIP rank, light gold on the dark card.</summary>
    public const string LockedCaptionHex = "#FFE08A";

    /// <summary>
    /// Margin in the button's own units, kept on the right in both layouts and on the left when no
    /// upgrade caption shows.
    /// </summary>
    public float PriceInset = 5f;
    public float PriceInsetWithUpgrade = 90f;

    public MilionairesClubScriptable? PropertyScriptable;
    /// <summary>
    /// Indexes both the saved ListOfProperties and ClubProperties.Ids, so the two must keep the
    /// same order.
    /// </summary>
    public int PropertyScriptableIndex;
    /// <summary>
    /// Working copy of the saved level, refreshed only by SetProperty; LevelUpProperty prices and
    /// writes Level + 1 from it, so redraw after changing the save elsewhere.
    /// </summary>
    public int Level;
    public Label? PropertyNameText;
    public Image? PropertyImage;
    public Image? VipRankImage;
    public Label? DetailText;
    public Button? LevelUpBtn;
    public Label? UpgradeText;
    public Label? PriceText;
    public string GreenBuyBtnSprite = "button_green";
    public string YelloLevelUpBtnSprite = "button_gold";
    public PopUpNotEnoughBalance? PopUpGo;
    public GameObject? Manager;

    /// <summary>While set, a tap on the button runs this instead of buying (the tutorial's free stand).</summary>
    public Action? TapOverride;

    private SaveSystem? Save => World.Services.TryGet<SaveSystem>();

    protected override void Start()
    {
        // A Manager assigned before Start is kept; otherwise the active scene decides which tag is
        // searched.
        Manager ??= FindWithTag(World.ActiveScene == SceneNames.Menu ? Tags.MenuManager : Tags.GamePlayManager);
        LevelUpBtn?.AddListener(Tap);
        Loc.Bind(this, SetProperty);
    }

    public void Tap()
    {
        // Checked before the level, so the override also runs on a card that is already at the top
        // level.
        if (TapOverride is { } action)
        {
            action();
            return;
        }

        if (Level < MilionairesClubScriptable.MaxLevel)
        {
            LevelUpProperty();
        }
    }

    /// <summary>Redraws the card from the saved level.</summary>
    public void SetProperty()
    {
        if (PropertyScriptable is not { } p || Save is not { } save)
        {
            return;
        }

        string T(string key) => Loc.T(this, key);
        Level = ClubRules.Level(save.ListOfProperties, PropertyScriptableIndex);
        if (PropertyNameText != null)
        {
            PropertyNameText.Text = T(p.Name);
        }

        if (PropertyImage != null)
        {
            PropertyImage.Sprite = p.PropertyImg;
        }

        if (VipRankImage != null)
        {
            VipRankImage.Sprite = p.VipBadgetLevelImg;
        }

        if (DetailText != null)
        {
            DetailText.Text = ClubRules.Detail(p, Level, T, Format.NumbersOf(World));
        }

        if (LevelUpBtn == null || PriceText == null)
        {
            return;
        }

        var image = LevelUpBtn.GetComponent<Image>();
        // The button follows the level: it answers until the top one.
        LevelUpBtn.When ??= () => Level < MilionairesClubScriptable.MaxLevel;
        if (Level <= 0 && save.VipPoints < p.MinVip)
        {
            Dress(image, null, transparent: true, upgrade: false);
            // The button is see-through here, so the caption is drawn light on the card rather than dark on the button.
            PriceText.Text = "<color=" + LockedCaptionHex + ">" + ClubRules.RankName(p.MinVip, T) + " " + T("MilC.VipRequired") + "</color>";
        }
        else if (Level <= 0)
        {
            Dress(image, GreenBuyBtnSprite, transparent: false, upgrade: false);
            PriceText.Text = ClubRules.PriceText(p.CostPerLevel[1], Format.NumbersOf(World));
        }
        else if (Level < MilionairesClubScriptable.MaxLevel)
        {
            Dress(image, YelloLevelUpBtnSprite, transparent: false, upgrade: true);
            PriceText.Text = ClubRules.PriceText(p.CostPerLevel[Level + 1], Format.NumbersOf(World));
        }
        else
        {
            Dress(image, GreenBuyBtnSprite, transparent: true, upgrade: false);
            PriceText.Text = "<color=#ED5151>" + T("MilC.MaxLevel") + "</color>";
        }
    }

    /// <summary>The buy or upgrade: the price leaves the wallet, the level and every level's purchase mission go up, in one save.</summary>
    public void LevelUpProperty()
    {
        if (PropertyScriptable is not { } p || Save is not { } save || save.Chips is not { } ledger || Level >= MilionairesClubScriptable.MaxLevel)
        {
            return;
        }

        var price = p.CostPerLevel[Level + 1];
        var club = Manager?.GetComponent<MilionairesClub>();
        if (save.ChipsInGame < price || save.VipPoints < p.MinVip)
        {
            var key = save.VipPoints < p.MinVip ? "PopUp.LowVip" : "PopUp.NotEnoughChips";
            if (club != null)
            {
                club.ShowMessage(Loc.T(this, key));
            }
            else
            {
                PopUpGo?.OnSetActive(Loc.T(this, key));
            }

            return;
        }

        World.Sound()?.Click();
        World.Sound()?.ShopBuy();
        // The price, the level and the purchase counters reach the disk in the ledger's one save.
        using (ledger.Batch())
        {
            if (!ledger.Transfer(ChipAccount.Wallet, ChipAccount.House, price, ChipReason.Fee))
            {
                return;
            }

            if (club != null)
            {
                club.OnFirstPropertyBuy();
            }
            else
            {
                MilionairesClub.FirstPropertyTimer(World, save);
            }

            save.ListOfProperties[PropertyScriptableIndex] = Level + 1;
            MissionCounters.CountPurchase(save);
        }

        Manager?.GetComponent<Profile>()?.SetProfileTextChipInGame();
        SetProperty();
        club?.AfterPurchase();
        World.Services.TryGet<Analytics>()?.VirtalCurrencyPayment(ClubProperties.Ids[PropertyScriptableIndex], "MilClubItem", 1, "Chips", price);
    }

    /// <summary>The tutorial's dress of the card: a green button that says "claim".</summary>
    public void DressAsFreeClaim(string claimText)
    {
        // Changes looks only: the tap action comes from TapOverride, and a later SetProperty draws
        // the normal state over this one.
        if (LevelUpBtn?.GetComponent<Image>() is { } image)
        {
            Dress(image, GreenBuyBtnSprite, transparent: false, upgrade: false);
            // Dress sets only the alpha and keeps the tint, so white is set separately.
            image.Color = Color.White;
        }

        if (PriceText != null)
        {
            PriceText.Text = claimText;
        }
    }

    private void Dress(Image? image, string? sprite, bool transparent, bool upgrade)
    {
        if (image != null)
        {
            if (sprite != null)
            {
                image.Sprite = sprite;
            }

            image.Color = image.Color.WithAlpha(transparent ? (byte)0 : (byte)255);
        }

        UpgradeText?.GameObject.SetActive(upgrade);
        if (PriceText != null)
        {
            // Without its button face the text stands on the dark card: ink there could not be read.
            PriceText.Color = transparent ? Theme.Cream : Theme.Ink;
        }

        if (PriceText != null && LevelUpBtn != null)
        {
            // The price sits right of the "upgrade" caption, or fills the button alone.
            var inset = upgrade ? PriceInsetWithUpgrade : PriceInset;
            var width = LevelUpBtn.Rect.SizeDelta.X;
            PriceText.Rect.SizeDelta = new Vector2(width - inset - PriceInset, PriceText.Rect.SizeDelta.Y);
            PriceText.Rect.AnchoredX = (inset - PriceInset) / 2f;
        }
    }
}
