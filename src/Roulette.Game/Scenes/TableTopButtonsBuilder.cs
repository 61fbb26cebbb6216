using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The table's top-right buttons (club and shop at a solo table, info, settings, quit), the settings panel and the keyboard shortcuts.</summary>
public static class TableTopButtonsBuilder
{
    /// <summary>A panel opens from the top bar only between spins: a spin in flight or a run's spin keeps the table.</summary>
    private static void OpenWhenIdle(GameObject manager, Action<GameObject> open)
    {
        if (manager.GetComponent<Spin>() is { SpinButtonClickable: false }
            || manager.GetComponent<StrategyGamePlay>() is { SpinButtonStrategyClickable: false }
            || manager.GetComponent<MilionairesClub>() is { Open: true } || manager.GetComponent<Shop>() is { Open: true })
        {
            return;
        }

        open(manager);
    }

    public static void Build(GameObject root, GameObject manager)
    {
        var buttons = manager.GetComponent<UiButtonsManager>() ?? manager.AddComponent<UiButtonsManager>();
        buttons.DialogParent = root;
        var bar = UiKit.Node(root, "TopButtons", -270, -70, 480, 110, UiKit.TopRight);
        UiKit.IconButton(bar, "InfoButton", "icon_info", -60, 0, 96, buttons.InfoGamePlayButton);
        var settings = SettingsPanelBuilder.Build(root);
        UiKit.IconButton(bar, "SettingsButton", "icon_settings", 60, 0, 96, settings.SettingsButton);
        UiKit.IconButton(bar, "QuitButton", "icon_quit", 180, 0, 96, buttons.ExitGameButton);
        if (TableMode.Current.IsSolo)
        {
            // The club's missions are played at the table, so the club and the shop are a tap away there too.
            var club = UiKit.Button(bar, "TableClubButton", "button_dark", -420, 0, 96, 96, null, () => OpenWhenIdle(manager, m => m.GetComponent<MilionairesClub>()?.OpenMilClubButton()));
            UiKit.Image(club.GameObject, "Icon", "property_0", Color.White, 0, 0, 66, 66).RaycastTarget = false;
            UiKit.IconButton(bar, "TableShopButton", "icon_shop", -300, 0, 96, () => OpenWhenIdle(manager, m => m.GetComponent<Shop>()?.OpenShopButton()));
        }

        root.AddComponent<KeyboardShortcuts>().DialogParent = root;
        root.AddComponent<StorageNotices>();
        if (root.FindDeep("BackButton")?.GetComponent<Button>() is { } back)
        {
            back.RemoveAllListeners();
            back.AddListener(buttons.ReturnToMenuButton);
        }
    }
}
