/*
 * Runs the consent dialog: OpenGDPR shows the backdrop and slides the window in, and AgreeBtn
 * stores the consent, starts the outside services and loads the gameplay scene once the closing
 * animation ends. The services read the consent from SaveSystem, so it has to be set there before
 * they are started.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Services;

/// <summary>The consent dialog of a first run: nothing outside the game starts until the player agrees.</summary>
public sealed class GDPR : Component
{
    public GameObject? GDPRContainer;
    public Image? RaycastTargetImage;

    public bool IsOpen { get; private set; }
    private Analytics? Analytics => World.Services.TryGet<Analytics>();

    public void OpenGDPR()
    {
        IsOpen = true;
        GDPRContainer!.SetActive(true);
        RaycastTargetImage!.GameObject.SetActive(true);
        RaycastTargetImage.RaycastTarget = true;
        // The window moves only after the fade has finished, and then snaps to a whole X and to Y
        // 0.
        RaycastTargetImage.Fade(0.7f, 0f).Then(() =>
            GDPRContainer.Rect.MoveAnchoredY(0, 0.4f, Ease.OutBack).OnComplete(() =>
                GDPRContainer.Rect.AnchoredPosition = new Vector2(MathF.Round(GDPRContainer.Rect.AnchoredX), 0)));
    }

    public void AgreeBtn()
    {
        // IsOpen drops at the first click, so further clicks during the closing animation do not
        // start everything again.
        if (!IsOpen)
        {
            return;
        }

        IsOpen = false;
        World.Sound()?.Click();
        if (Analytics is { } analytics)
        {
            analytics.FirstSession = true;
        }

        var save = World.Services.Get<SaveSystem>();
        save.GDPRfirstSession = true;
        // While this is false, InitAnalytics and AttributionManager.Initialize return without
        // starting.
        save.GDPR = true;
        save.FirstPlaySkipRebuy = true;
        save.SoloPlayStakes = 1;
        var language = World.Services.TryGet<IApp>()?.SystemLanguage;
        // Any other language, or none when no IApp is registered, leaves the saved Language as it
        // was.
        if (language == "English")
        {
            save.Language = 0;
        }
        else if (language == "Slovak")
        {
            save.Language = 1;
        }

        save.Save();
        LanguageSwitch.Apply(World, save.Language);

        World.Services.TryGet<SocialSdkManager>()?.Init();
        Analytics?.InitAnalytics();
        World.Services.TryGet<AdsManager>()?.Init();
        World.Services.TryGet<TimerIntertitialAds>()?.FirsSessionSetAdsTimer();
        // Has to follow InitAnalytics, because events sent before the service has started are
        // dropped.
        Analytics?.Tutorial(-1);
        World.Services.TryGet<AttributionManager>()?.Initialize();

        GDPRContainer!.Rect.MoveAnchoredY(DialogFrame.HiddenY, 0.4f, Ease.InBack).Then(() =>
            RaycastTargetImage!.Fade(0f, 0.4f).Then(() =>
            {
                RaycastTargetImage!.RaycastTarget = false;
                GDPRContainer.SetActive(false);
                RaycastTargetImage.GameObject.SetActive(false);
                World.Tweens.KillAll();
                World.LoadScene(SceneNames.GamePlay);
            }));
    }
}
