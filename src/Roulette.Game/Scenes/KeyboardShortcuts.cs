using Roulette.Engine;
using Roulette.Game.BettingSystems;
using Roulette.Game.Core;
using Roulette.Game.Fairness;
using Roulette.Game.Lobby;
using Roulette.Game.Progression;
using Roulette.Game.Rewards;
using Roulette.Game.Rounds.Slip;
using Roulette.Game.Services;
using Roulette.Game.Stats;
using Roulette.Game.Table;
using Roulette.Game.Table.RacetrackBets;
using Roulette.Game.Ui;
using Roulette.Game.Vip;

namespace Roulette.Game.Scenes;

/// <summary>
/// The desktop's keys: Esc closes the front-most dialog or panel as its back or no button (at the table with
/// nothing open it asks to leave, in the lobby to quit); Enter confirms the front-most dialog.
/// </summary>
public sealed class KeyboardShortcuts : Component
{
    /// <summary>Where the lobby's quit question is created.</summary>
    public GameObject? DialogParent;

    protected override void Update()
    {
        var keys = World.Keyboard;
        if (!keys.WasPressed(Key.Escape) && !keys.WasPressed(Key.Enter))
        {
            return;
        }

        // A name being typed keeps its keys, and the first game's tutorial lets nothing past its ring.
        if (World.FindObjectsOfType<TextInput>().Any(t => t.Focused) || World.FindObjectOfType<Tutorial>() is { Running: true })
        {
            return;
        }

        if (keys.Consume(Key.Escape))
        {
            Back();
        }
        // Alt+Enter is the full-screen switch's, never a dialog's yes.
        else if (!keys.AltHeld && keys.Consume(Key.Enter))
        {
            Confirm();
        }
    }

    public void Back()
    {
        if (World.FindObjectOfType<KeyHelp>() is { Open: true } help)
        {
            help.Close();
            return;
        }

        // An advert on screen is in front of everything: Esc closes it once it may be closed, and goes no further.
        if (World.Services.TryGet<HouseAdverts>() is { Showing: not null } advert)
        {
            advert.Close();
            return;
        }

        if (World.FindObjectOfType<SettlementSlip>() is { Open: true } slip)
        {
            slip.Close();
            return;
        }

        if (World.FindObjectOfType<FavouritesPanel>() is { Open: true } favourites)
        {
            favourites.Close();
            return;
        }

        if (World.FindObjectOfType<Racetrack>() is { Open: true } racetrack)
        {
            racetrack.Close();
            return;
        }

        if (PopUp.FrontMost(World) is { } dialog)
        {
            if (dialog.IsYesNo)
            {
                dialog.UserAnswerNo(dialog.NoAnswerCheckScene);
            }
            else
            {
                dialog.UserAnswerGotIt();
            }

            return;
        }

        if (World.FindObjectOfType<PopUpStrategyEnd>() is { } runResult)
        {
            runResult.UserAnswerClose(true);
            return;
        }

        if (World.FindObjectOfType<RateUs>() is { IsOpen: true } rateUs)
        {
            rateUs.NotNowButton(false);
            return;
        }

        if (World.FindObjectOfType<FairDrawPanel>() is { Open: true } fairDraw)
        {
            fairDraw.FairDrawExitButton();
            return;
        }

        if (World.FindObjectOfType<Setting>() is { Open: true } settings)
        {
            settings.SettingsExitButton();
            return;
        }

        if (World.FindObjectOfType<Statistics>() is { Open: true } statistics)
        {
            statistics.BackBtnStatistic();
            return;
        }

        if (World.FindObjectOfType<VipProgram>() is { Open: true } vip)
        {
            vip.BackBtnVipProgram();
            return;
        }

        if (World.FindObjectOfType<Strategies>() is { Open: true } strategies)
        {
            strategies.BackBtnStrategies(false);
            return;
        }

        if (World.FindObjectOfType<MilionairesClub>() is { Open: true } club)
        {
            // The tutorial's lead to the free stand goes on in the club: closed, it would wait for a stand off screen.
            if (World.FindObjectOfType<ClubTutorial>() is not { LeadsInTheClub: true })
            {
                club.BackBtnMilClub();
            }

            return;
        }

        // The buy-in window opens above the shop; it is closed first.
        if (World.FindObjectOfType<Shop>() is { Open: true } shop && World.FindObjectOfType<PopUpRebuyChips>() is not { IsOpen: true })
        {
            shop.BackBtnShop();
            return;
        }

        if (World.FindWithTag(Tags.GamePlayManager) is { } table)
        {
            if (table.GetComponent<PopUpRebuyChips>() is { IsOpen: true } buyIn)
            {
                buyIn.PopUpCancelButton();
                return;
            }

            table.GetComponent<UiButtonsManager>()?.ReturnToMenuButton();
            return;
        }

        if (World.ActiveScene == SceneNames.Menu && DialogParent != null)
        {
            World.Sound()?.Click();
            DialogFactory.Ask(DialogParent, Loc.T(this, "PopUp.QuitGame"), PopUp.QuitGame);
        }
    }

    public void Confirm()
    {
        if (World.Services.TryGet<HouseAdverts>() is { Showing: not null })
        {
            return;
        }

        if (PopUp.FrontMost(World) is { FullyShown: true } dialog)
        {
            if (dialog.IsYesNo)
            {
                dialog.UserAnswerYes();
            }
            else
            {
                dialog.UserAnswerGotIt();
            }

            return;
        }

        if (World.FindObjectOfType<GDPR>() is { IsOpen: true } consent)
        {
            consent.AgreeBtn();
        }
    }
}
