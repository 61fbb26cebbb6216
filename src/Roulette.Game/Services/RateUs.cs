using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Services;

/// <summary>
/// The rate prompt at the table: it asks on every 20th winning spin (never at 0) once the Hot Dog Stand is owned, and at the end
/// of the tutorial. Rate opens the game's page and ends the prompts for good; not now waits for the next 20 wins.
/// </summary>
public sealed class RateUs : Component
{
    public const int WinsPerPrompt = 20;
    public const float HiddenY = DialogFrame.HiddenY;
    public const float BackdropAlpha = 0.7f;
    public const float Seconds = 0.4f;

    public GameObject? RateUsContainer;
    public Image? RaycastTargetImage;

    /// <summary>Not saved: a restart asks again at the same count.</summary>
    public bool NotNowClicked;

    public bool OpenInMilClub;

    public bool IsOpen { get; private set; }

    private bool _closing;
    private bool _waiting;

    // The prompt covers the table while it is up.
    private readonly GateHandle _hold = new(GateHolds.RatePrompt, TableActions.Covered);

    private IChipRack? Rack => GetComponent<IChipRack>();

    /// <summary>Called at the end of every spin cycle, once the table is clear.</summary>
    public void ShoulBeOpened()
    {
        if (World.Services.TryGet<SaveSystem>() is not { } save || save.RateUs)
        {
            return;
        }

        var remainder = save.RateUsWinCount % WinsPerPrompt;
        if (remainder == 1 && NotNowClicked)
        {
            NotNowClicked = false;
        }

        // A count of 0 is no twentieth win: the first prompt waits for 20 wins.
        if (save.RateUsWinCount <= 0 || remainder != 0 || NotNowClicked || IsOpen)
        {
            return;
        }

        if (save.ListOfProperties.Count > 0 && save.ListOfProperties[0] > 0)
        {
            OpenWhenNothingElseIsOn();
        }
    }

    // Never over a run, a tournament or another dialog: the prompt waits until the table is free.
    private void OpenWhenNothingElseIsOn()
    {
        if (TableGate.Of(World).Allows(TableActions.Prompt))
        {
            OpenRateUs(false);
        }
        else
        {
            _waiting = true;
        }
    }

    protected override void Update()
    {
        if (_waiting && TableGate.Of(World).Allows(TableActions.Prompt))
        {
            _waiting = false;
            OpenRateUs(false);
        }
    }

    protected override void OnDestroy() => _hold.Release();

    public void OpenRateUs(bool openInMilClub)
    {
        if (RateUsContainer == null || RaycastTargetImage == null || IsOpen)
        {
            return;
        }

        IsOpen = true;
        _hold.Take(this);
        _closing = false;
        RateUsContainer.Parent?.SetAsLastSibling();
        OpenInMilClub = openInMilClub;
        Rack?.ChipSelectUnselect(false);
        RateUsContainer.SetActive(true);
        RaycastTargetImage.GameObject.SetActive(true);
        RaycastTargetImage.RaycastTarget = true;
        RaycastTargetImage.Fade(BackdropAlpha, Seconds).Then(() =>
            RateUsContainer.Rect.MoveAnchoredY(0, Seconds, Ease.OutBack));
    }

    /// <summary>Closes the dialog; the not-now button passes false, <see cref="RateButton"/> true.</summary>
    public void NotNowButton(bool Rate)
    {
        if (!IsOpen || _closing || RateUsContainer == null || RaycastTargetImage == null)
        {
            return;
        }

        _closing = true;
        World.Sound()?.Click();
        World.Services.TryGet<Analytics>()?.Rate(Rate ? "rate" : "notNow");
        var window = RateUsContainer;
        var backdrop = RaycastTargetImage;
        window.Rect.MoveAnchoredY(HiddenY, Seconds, Ease.InBack).Then(() =>
        {
            Rack?.ChipSelectUnselect(false);
            backdrop.Fade(0f, Seconds).Then(() =>
            {
                backdrop.RaycastTarget = false;
                window.SetActive(false);
                backdrop.GameObject.SetActive(false);
                if (!OpenInMilClub)
                {
                    Rack?.ChipSelectUnselect(true);
                }

                NotNowClicked = true;
                IsOpen = false;
                _hold.Release();
                _closing = false;
            });
        });
    }

    public void RateButton()
    {
        if (!IsOpen || _closing)
        {
            return;
        }

        OpenStorePage(World);
        if (World.Services.TryGet<SaveSystem>() is { } save)
        {
            save.RateUs = true;
            save.Save();
        }

        NotNowButton(true);
    }

    /// <summary>Opens the game's page; only an https address leaves the game.</summary>
    public static bool OpenStorePage(World world) =>
        Uri.TryCreate(GameLinks.StorePage, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps
        && world.Services.TryGet<IApp>()?.OpenUrl(GameLinks.StorePage) == true;
}
