using Roulette.Engine;

namespace Roulette.Game.Table;

/// <summary>The table's buy-in dialog and tutorial layer, and the tap on the profile that tops the table up.</summary>
public static class TableExtrasBuilder
{
    public static void Build(GameObject root, GameObject main, PopUpRebuyChips rebuy, Tutorial tutorial)
    {
        // Above every other control of the table once it opens: nothing else may be clicked while it asks.
        RebuyDialogBuilder.Build(root, rebuy);
        TutorialLayerBuilder.Build(main, tutorial);
        tutorial.MainCanvasRaycaster = root.GetComponent<Canvas>();

        if (root.FindDeep("ProfileAtTable") is { } profile)
        {
            var button = profile.GetComponent<Button>() ?? profile.AddComponent<Button>();
            button.AddListener(() => rebuy.StartRebuyChip(true));
        }
    }
}
