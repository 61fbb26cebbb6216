using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The table's top-right buttons (info, settings, quit), the settings panel and the keyboard shortcuts.</summary>
public static class TableTopButtonsBuilder
{
    public static void Build(GameObject root, GameObject manager)
    {
        var buttons = manager.GetComponent<UiButtonsManager>() ?? manager.AddComponent<UiButtonsManager>();
        buttons.DialogParent = root;
        var bar = UiKit.Node(root, "TopButtons", -270, -70, 480, 110, UiKit.TopRight);
        UiKit.IconButton(bar, "InfoButton", "icon_info", -60, 0, 96, buttons.InfoGamePlayButton);
        var settings = SettingsPanelBuilder.Build(root);
        UiKit.IconButton(bar, "SettingsButton", "icon_settings", 60, 0, 96, settings.SettingsButton);
        UiKit.IconButton(bar, "QuitButton", "icon_quit", 180, 0, 96, buttons.ExitGameButton);
        root.AddComponent<KeyHelp>();
        root.AddComponent<KeyboardShortcuts>().DialogParent = root;
        root.AddComponent<StorageNotices>();
        if (root.FindDeep("BackButton")?.GetComponent<Button>() is { } back)
        {
            back.RemoveAllListeners();
            back.AddListener(buttons.ReturnToMenuButton);
        }
    }
}
