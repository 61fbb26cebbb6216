using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.Progression;

/// <summary>One property card of the club: name, picture with its VIP badge, level and income, and the buy button.</summary>
public static class PropertyCardBuilder
{
    public const float CardWidth = 310;
    public const float CardHeight = 540;
    public const float DetailScale = 2.2f;

    public static Property Build(GameObject content, int index, MilionairesClubScriptable definition, float x, PopUpNotEnoughBalance? banner)
    {
        var card = UiKit.Image(content, "PropertyCard" + index, "panel", Color.White, x, 0, CardWidth, CardHeight, UiKit.Left);
        card.RaycastTarget = false;
        var name = UiKit.Text(card.GameObject, "PropertyNameText", "", 30, Theme.GoldLight, 0, 228, 290, 50, bold: true);
        name.WordWrap = false;
        var picture = UiKit.Image(card.GameObject, "PropertyImage", definition.PropertyImg, Color.White, 0, 86, 230, 230);
        picture.RaycastTarget = false;
        var badge = UiKit.Image(card.GameObject, "VipRankImage", definition.VipBadgetLevelImg, Color.White, -112, 176, 66, 66);
        badge.RaycastTarget = false;

        // The detail's markup is sized for a small card; the label is drawn at that size and scaled up.
        var detail = UiKit.Text(card.GameObject, "DetailText", "", 13, Theme.Cream, 0, -92, 280 / DetailScale, 130 / DetailScale);
        detail.Rect.LocalScale = new Vector3(DetailScale, DetailScale, 1);
        detail.WordWrap = false;
        // The markup's tight line heights need room to breathe at this font's metrics.
        detail.LineSpacing = 2.1f;

        var button = UiKit.Button(card.GameObject, "LevelUpBtn", "button_green", 0, -214, 280, 82);
        var upgrade = UiKit.Text(button.GameObject, "UpgradeText", "", 22, Theme.Ink, -80, 0, 120, 60, bold: true);
        upgrade.WordWrap = false;
        LocalizedLabel.On(upgrade, "MilC.Upgrade");
        var price = UiKit.Text(button.GameObject, "PriceText", "", 28, Theme.Ink, 0, 0, 270, 64, bold: true);
        price.WordWrap = false;

        var property = card.GameObject.AddComponent<Property>();
        property.PropertyScriptable = definition;
        property.PropertyScriptableIndex = index;
        property.PropertyNameText = name;
        property.PropertyImage = picture;
        property.VipRankImage = badge;
        property.DetailText = detail;
        property.LevelUpBtn = button;
        property.UpgradeText = upgrade;
        property.PriceText = price;
        property.PriceInsetWithUpgrade = 150;
        property.PopUpGo = banner;
        return property;
    }
}
