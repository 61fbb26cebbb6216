using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

/// <summary>The table's top buttons: back to the lobby (with the leave dialog), game info and quit.</summary>
public sealed class UiButtonsManager : Component
{
    /// <summary>Where dialogs are created (the scene's root canvas).</summary>
    public GameObject? DialogParent;

    /// <summary>The table's rack, whose selection the leave dialog takes away.</summary>
    public ChipsScrollRect? Rack;

    public void ReturnToMenuButton()
    {
        // Not during a spin, a tutorial step or under a dialog or panel: the gate says when the player may leave.
        if (!TableGate.Of(World).Allows(TableActions.Leave) || DialogParent == null)
        {
            return;
        }

        World.Sound()?.Click();
        Rack?.ChipSelectUnselect(false);
        var tournament = TableMode.Of(World).IsTournament;
        DialogFactory.Ask(DialogParent, Loc.T(this, tournament ? "Popup.LeaveTournament" : "PopUp.LeaveTable"), SceneNames.Menu,
            reselectOnNo: true);
    }

    public void InfoGamePlayButton()
    {
        if (DialogParent == null)
        {
            return;
        }

        World.Sound()?.Click();
        DialogFactory.Inform(DialogParent, Loc.T(this, "PopUp.InfoGamePlay"), blockChips: true);
    }

    public void ExitGameButton()
    {
        if (DialogParent == null)
        {
            return;
        }

        World.Sound()?.Click();
        DialogFactory.Ask(DialogParent, Loc.T(this, "PopUp.QuitGame"), PopUp.QuitGame);
    }
}
