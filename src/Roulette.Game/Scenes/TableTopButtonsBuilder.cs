using Roulette.Engine;
using Roulette.Game.BettingSystems;
using Roulette.Game.Core;
using Roulette.Game.Lobby;
using Roulette.Game.Progression;
using Roulette.Game.Rewards;
using Roulette.Game.Rounds;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Scenes;

/// <summary>The table's top-right buttons (info, settings, quit), the club and shop buttons of a solo table, the settings panel and the keyboard shortcuts.</summary>
public static class TableTopButtonsBuilder
{
    /// <summary>
    /// The club's missions are played at the table, so the club and the shop are a tap away there too: two buttons in
    /// the left column, under the piggy bank, the slip badge and the racetrack button.
    /// </summary>
    private static void BuildClubAndShop(GameObject main, Idle idle)
    {
        var club = UiKit.Button(main, "TableClubButton", "button_dark", ClubX, ShortcutY, 88, 88, null,
            () => OpenWhenIdle(idle, () => idle.Club()?.OpenMilClubButton()), anchor: UiKit.Left);
        UiKit.Image(club.GameObject, "Icon", "property_0", Color.White, 0, 0, 64, 64).RaycastTarget = false;
        Caption(main, "TableClubCaption", ClubX, "Table.Club");
        UiKit.IconButton(main, "TableShopButton", "icon_shop", ShopX, ShortcutY, 88,
            () => OpenWhenIdle(idle, idle.Shop.OpenShopButton), UiKit.Left);
        Caption(main, "TableShopCaption", ShopX, "Table.Shop");
    }

    private const float ClubX = 55f;
    private const float ShopX = 152f;
    private const float ShortcutY = -254f;

    // Under its button, beside it in the tree: a caption of its own box, not one spilling out of the button.
    private static void Caption(GameObject main, string name, float x, string key)
    {
        var caption = UiKit.Text(main, name, "", 20, Theme.Cream, x, ShortcutY - 60, 96, 28, bold: true, anchor: UiKit.Left);
        caption.WordWrap = false;
        caption.MinFontSize = 12;
        caption.RaycastTarget = false;
        LocalizedLabel.On(caption, key);
    }

    /// <summary>What says whether the table is idle, and the two panels its buttons open (the club is built later).</summary>
    public sealed record Idle(Spin Spin, StrategyGamePlay Strategy, Shop Shop, Func<MilionairesClub?> Club);

    /// <summary>A panel opens from the table only between spins: a spin in flight or a run's spin keeps the table.</summary>
    private static void OpenWhenIdle(Idle idle, Action open)
    {
        if (idle.Spin is { SpinButtonClickable: false } || idle.Strategy is { SpinButtonStrategyClickable: false }
            || idle.Club() is { Open: true } || idle.Shop is { Open: true })
        {
            return;
        }

        open();
    }

    public static Setting Build(GameObject root, GameObject manager, Idle idle, ChipsScrollRect rack)
    {
        var buttons = manager.AddComponent<UiButtonsManager>();
        buttons.DialogParent = root;
        buttons.Rack = rack;
        var bar = UiKit.Node(root, "TopButtons", -270, -70, 480, 110, UiKit.TopRight);
        UiKit.IconButton(bar, "InfoButton", "icon_info", -60, 0, 96, buttons.InfoGamePlayButton);
        var settings = SettingsPanelBuilder.Build(root);
        GateBoundButton.Bind(UiKit.IconButton(bar, "SettingsButton", "icon_settings", 60, 0, 96, settings.SettingsButton), TableActions.Panel);
        UiKit.IconButton(bar, "QuitButton", "icon_quit", 180, 0, 96, buttons.ExitGameButton);
        if (TableMode.Of(root.World).IsSolo && manager.Parent is { } main)
        {
            BuildClubAndShop(main, idle);
        }

        root.AddComponent<KeyHelp>();
        root.AddComponent<KeyboardShortcuts>().DialogParent = root;
        root.AddComponent<StorageNotices>();
        if (root.FindDeep("BackButton")?.GetComponent<Button>() is { } back)
        {
            back.RemoveAllListeners();
            back.AddListener(buttons.ReturnToMenuButton);
            GateBoundButton.Bind(back, TableActions.Leave);
        }

        return settings;
    }
}
