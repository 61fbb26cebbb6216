using Roulette.Engine;

namespace Roulette.Game;

/// <summary>"GamePlay": the roulette table for solo play and tournaments.</summary>
public static class GamePlaySceneBuilder
{
    public static void Build(World world)
    {
        var root = UiKit.Root(world, "Canvas");
        UiKit.FillImage(root, "Background", "felt", Color.White);
        var manager = UiKit.Fill(root, "GamePlayManager");
        manager.Tag = Tags.GamePlayManager;
        var profile = manager.AddComponent<Profile>();
        ProfileStrip.Build(root, profile, 340, -95, atTable: true);
        UiKit.IconButton(root, "BackButton", "icon_back", 70, -95, 104, () => world.LoadScene(SceneNames.Menu), UiKit.TopLeft);
        TableTopButtonsBuilder.Build(root, manager);
        PopUpNotEnoughBalance.Build(root);
    }
}
