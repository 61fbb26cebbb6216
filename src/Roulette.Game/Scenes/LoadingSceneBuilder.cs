/*
 * Builds the boot scene in one pass: managers first, then the decorative canvas, then the loading
 * bar and the components that act on it. LoadingScreen gets the bar's fill image here, runs it
 * from empty to full in Start, and then opens the consent dialog or the lobby.
 */
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Ui;

namespace Roulette.Game.Scenes;

/// <summary>"LoadingScreen": the managers, the title, the loading bar and the consent dialog.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(World world)
    {
        // Must come first: LoadingScreen reads the saved language from SaveSystem when it wakes.
        GameBootstrap.CreateManagers(world);

        var root = UiKit.Root(world, "Canvas");
        UiKit.FillImage(root, "Background", "felt_lobby", Color.White);
        UiKit.Image(root, "Glow", "glow", Theme.Gold.WithAlpha(40), 0, 120, 1300, 900);
        UiKit.Image(root, "Logo", "logo", Color.White, 0, 170, 420, 420);
        var title = UiKit.Text(root, "Title", "TARVESH ROULETTE", 96, Theme.GoldLight, 0, -120, 1400, 120, bold: true);
        title.Shadow = true;
        var tagline = UiKit.Text(root, "Tagline", "", 34, Theme.Muted, 0, -200, 1200, 50);
        LocalizedLabel.On(tagline, "Loading.Text");

        var track = UiKit.Image(root, "LoadingTrack", "pill", Color.Hex("#0A1F16"), 0, -330, 900, 34);
        var fill = UiKit.Image(track.GameObject, "LoadingBar", "pill", Theme.Gold, 0, 0, 900, 34);
        fill.Filled = true;
        fill.FillAmount = 0f;
        UiKit.Image(track.GameObject, "LoadingFrame", "pill", Theme.GoldDark.WithAlpha(90), 0, 0, 908, 42).RaycastTarget = false;
        // Child 1 is the frame, added after the bar; moving it to index 0 puts it behind the gold
        // fill.
        track.GameObject.GetChild(1).SetSiblingIndex(0);

        var manager = UiKit.Fill(root, "LoadingScreen");
        var loading = manager.AddComponent<LoadingScreen>();
        loading.LoadingBar = fill;
        // LoadingScreen looks for the GDPR component on its own object, so the dialog gets the
        // same one.
        ConsentDialog.Build(manager);
        root.AddComponent<KeyboardShortcuts>();
        root.AddComponent<StorageNotices>();
    }
}
