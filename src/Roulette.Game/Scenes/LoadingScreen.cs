using System.Collections;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Ui;

namespace Roulette.Game.Scenes;

/// <summary>The boot screen: fills the loading bar for 3 s, then asks for consent on a first run or opens the lobby.</summary>
public sealed class LoadingScreen : Component
{
    public const float LoadingSeconds = 3f;

    public Image? LoadingBar;

    // The managers are made in the same build and wake before this: the saved state is loaded by now.
    protected override void Awake() => LanguageSwitch.Apply(World, World.Services.TryGet<SaveSystem>()?.Language ?? 0);

    protected override void Start()
    {
        LoadingBar?.FillTo(1f, LoadingSeconds, Ease.Linear);
        StartCoroutine(Continue());
    }

    private IEnumerator Continue()
    {
        yield return new WaitForSeconds(LoadingSeconds);
        var save = World.Services.Get<SaveSystem>();
        if (!save.GDPRfirstSession && !save.GDPR)
        {
            GetComponent<GDPR>()?.OpenGDPR();
            yield break;
        }

        save.GDPRfirstSession = false;
        save.Save();
        World.LoadScene(SceneNames.Menu);
    }
}
