/*
 * Runs one modal question from opening to removal. PopUpSettings takes a hold on the table gate,
 * fills in the text and buttons, then fades the backdrop and slides the window in. An answer
 * either loads a scene, quits, or runs YesAction and closes; Close plays the exit in reverse and
 * destroys the object, which releases the hold. Once _closing is set, later answers are ignored
 * and Update no longer acts.
 */
using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Ui;

/// <summary>The modal dialog: a dimmed backdrop and a window with yes/no or a single got-it button.</summary>
public sealed class PopUp : Component
{
    public const string QuitGame = "QuitGame";
    public const float HiddenY = DialogFrame.HiddenY;

    public Image? RaycastTargetImage;
    public Label? TextToDispay;
    public GameObject? PopUpWindow;
    public Button? YesButton;
    public Button? NoButton;
    public Button? GotItButton;
    /// <summary>
    /// Decides what yes does: QuitGame ends the application, another non-empty value is loaded as a
    /// scene, and an empty one leaves the answer to YesAction.
    /// </summary>
    public string SwitchSceneTo = "";
    public float _TranslationTime = 0.4f;
    public float _TimeToFade = 0.4f;
    public GameObject? GamePlayManager;
    public bool GotItAnswerCheckScene;

    /// <summary>What yes does when it loads no scene: the question is answered and the dialog closes.</summary>
    public Action? YesAction;

    /// <summary>What the no button passes to <see cref="UserAnswerNo"/>.</summary>
    public bool NoAnswerCheckScene;

    /// <summary>
    /// Set once and not cleared, since a dialog that starts closing ends in destruction, a scene
    /// load or quitting. It keeps a double click from answering twice.
    /// </summary>
    private bool _closing;

    // The dialog covers the table from its opening until it has gone.
    private readonly GateHandle _hold = new(GateHolds.Dialog, TableActions.Covered);

    public bool IsClosing => _closing;

    /// <summary>The window has arrived (anchored y exactly 0).</summary>
    public bool FullyShown => PopUpWindow != null && PopUpWindow.Rect.AnchoredY == 0f;

    public bool IsYesNo => YesButton != null && YesButton.GameObject.ActiveSelf;

    protected override void Awake()
    {
        GamePlayManager = World.FindWithTag(Tags.GamePlayManager);
        if (RaycastTargetImage != null)
        {
            RaycastTargetImage.Color = Color.TransparentBlack;
        }
    }

    /// <summary>
    /// The image, label, window and three buttons must be assigned beforehand. checkSceneBool
    /// reaches the chip rack now, and only if checkScene is true; checkSceneGoItAnswer is kept for
    /// the got-it button.
    /// </summary>
    public void PopUpSettings(string TextOfPopUp, bool UserYesNoAnswer, string SceneName, float Alpha, float TimeToFade,
        float TranslationTime, bool checkScene, bool checkSceneBool, bool checkSceneGoItAnswer)
    {
        if (checkScene)
        {
            CheckScene(checkSceneBool);
        }

        _hold.Take(this);
        GameObject.SetAsLastSibling();
        Rect.Stretch();
        RaycastTargetImage!.GameObject.SetActive(true);
        SwitchSceneTo = SceneName;
        _TimeToFade = TimeToFade;
        _TranslationTime = TranslationTime;
        TextToDispay!.Text = TextOfPopUp;
        YesButton!.GameObject.SetActive(UserYesNoAnswer);
        NoButton!.GameObject.SetActive(UserYesNoAnswer);
        GotItButton!.GameObject.SetActive(!UserYesNoAnswer);
        GotItAnswerCheckScene = checkSceneGoItAnswer;
        // The window starts moving only when the fade has ended, so with 0.4 s for each FullyShown
        // turns true after about 0.8 s.
        RaycastTargetImage.Fade(Alpha, TimeToFade).SetId("popUpImage").Then(() =>
            PopUpWindow!.Rect.MoveAnchoredY(0, TranslationTime, Ease.OutBack).SetId("popUpWindow"));
    }

    public void UserAnswerYes()
    {
        if (_closing)
        {
            return;
        }

        World.Sound()?.Click();
        // Closing comes before the action, so while the action runs FrontMost already skips this
        // dialog.
        if (YesAction is { } answer && string.IsNullOrEmpty(SwitchSceneTo))
        {
            Close();
            answer();
            return;
        }

        if (SwitchSceneTo == QuitGame)
        {
            _closing = true;
            World.Services.TryGet<IApp>()?.Quit();
            return;
        }

        if (SwitchSceneTo == SceneNames.Menu)
        {
            _closing = true;
            World.Tweens.KillAll();
            var save = World.Services.Get<SaveSystem>();
            // A solo table's chips must go back before LoadScene below, while the table's manager
            // and its rack can still be found. Other modes only stop the music loop.
            if (save.Mode.IsSolo)
            {
                World.FindWithTag(Tags.GamePlayManager)?.GetComponent<IChipRack>()?.ReturnTableChips();
            }
            else if (World.Sound() is { } sound)
            {
                sound.MusicStop(sound.musicLoop);
            }
        }

        if (!string.IsNullOrEmpty(SwitchSceneTo))
        {
            _closing = true;
            World.LoadScene(SwitchSceneTo);
        }
    }

    public void UserAnswerNo(bool checkScenebool)
    {
        if (_closing)
        {
            return;
        }

        World.Sound()?.Click();
        CheckScene(checkScenebool);
        Close();
    }

    public void UserAnswerGotIt() => UserAnswerNo(GotItAnswerCheckScene);

    public void CheckScene(bool SelectChip)
    {
        if (World.ActiveScene == SceneNames.GamePlay)
        {
            GamePlayManager?.GetComponent<IChipRack>()?.ChipSelectUnselect(SelectChip);
        }
    }

    protected override void Update()
    {
        if (_closing || World.ActiveScene == SceneNames.Menu)
        {
            return;
        }

        // Bets closing (a tournament round's hold on the gate) put away any dialog, still arriving or not.
        if (TableGate.Of(World).IsHeld(GateHolds.ClosedBets))
        {
            Close();
        }
    }

    /// <summary>
    /// Releasing here rather than in Close keeps the table covered through the exit animation, and
    /// also frees it when the dialog is destroyed without Close.
    /// </summary>
    protected override void OnDestroy() => _hold.Release();

    private void Close()
    {
        _closing = true;
        // Stops the opening tweens first; a dialog closed while still arriving would otherwise
        // have its window pulled back towards 0 as it leaves.
        World.Tweens.KillTarget(RaycastTargetImage!.GameObject);
        World.Tweens.KillTarget(PopUpWindow!);
        PopUpWindow!.Rect.MoveAnchoredY(HiddenY, _TranslationTime, Ease.InBack).Then(() =>
            RaycastTargetImage!.Fade(0, _TimeToFade).Then(() => Destroy(GameObject)));
    }

    /// <summary>The front-most dialog that is still open, if any.</summary>
    public static PopUp? FrontMost(World world) =>
        world.FindObjectsOfType<PopUp>().Where(p => !p.IsClosing).LastOrDefault();
}
