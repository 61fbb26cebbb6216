/*
 * Turns presses of the scope buttons into redraws of the two windows. The public handlers go
 * through LeftScope or RightScopeButton, which restyle the button group, raise the window and then
 * draw. The chosen scopes stay in _session and _rightScope, so RedrawShownScopes can repeat the
 * drawing when the language changes. Opening the panel calls AllBtn and then AllTimeBtn, which
 * resets both scopes and raises the left window last.
 */
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.Stats;

/// <summary>The scope buttons of the two windows.</summary>
public sealed partial class Statistics
{
    public Button? AllTimeButton;
    public Button? SessionButton;
    public Button? AllButton;
    public Button? LowButton;
    public Button? MidButton;
    public Button? HighButton;
    public string ActiveSprite = "button_gold";
    public string InactiveSprite = "button_dark";
    public Color ActiveTextColor = Theme.Ink;
    public Color InactiveTextColor = Theme.Cream;

    /// <summary>Label alpha of a button that is not the chosen scope.</summary>
    public byte Alfa = 150;

    /// <summary>
    /// Null until the left window is first drawn, then false for all time and true for the session.
    /// </summary>
    private bool? _session;
    /// <summary>
    /// Written by SetStatistics, which turns a value outside 0 to 3 into 0 before storing it.
    /// </summary>
    private int? _rightScope;

    /// <summary>The left window's scope: true while it shows the current session.</summary>
    public bool ShowsSession => _session == true;

    /// <summary>The right window's scope (0 all, 1 low, 2 mid, 3 high), or -1 before the first redraw.</summary>
    public int RightScope => _rightScope ?? -1;

    public void AllTimeBtn() => LeftScope(session: false);

    public void SessionBtn() => LeftScope(session: true);

    public void AllBtn() => RightScopeButton(0);

    public void LowBtn() => RightScopeButton(1);

    public void MidBtn() => RightScopeButton(2);

    public void HighBtn() => RightScopeButton(3);

    private void LeftScope(bool session)
    {
        var pressed = session ? SessionButton : AllTimeButton;
        ShowPressed(pressed, LeftWindow, AllTimeButton, SessionButton);
        _session = session;
        DrawLeftWindow(session);
    }

    private void RightScopeButton(int scope)
    {
        var pressed = scope switch
        {
            1 => LowButton,
            2 => MidButton,
            3 => HighButton,
            _ => AllButton,
        };
        ShowPressed(pressed, RightWindow, AllButton, LowButton, MidButton, HighButton);
        SetStatistics(scope);
    }

    /// <summary>
    /// Null buttons are skipped before the comparison, so a null pressed button leaves the whole
    /// group inactive.
    /// </summary>
    private void ShowPressed(Button? pressed, GameObject? window, params Button?[] group)
    {
        foreach (var button in group)
        {
            if (button == null)
            {
                continue;
            }

            var active = button == pressed;
            if (button.GetComponent<Image>() is { } image)
            {
                image.Sprite = active ? ActiveSprite : InactiveSprite;
            }

            if (button.GameObject.Find("Text")?.GetComponent<Label>() is { } label)
            {
                label.Color = (active ? ActiveTextColor : InactiveTextColor).WithAlpha(active ? (byte)255 : Alfa);
            }
        }

        // The window is raised first and its button second; where both share a parent, the reverse
        // order would put the window over the pressed button.
        window?.SetAsLastSibling();
        pressed?.GameObject.SetAsLastSibling();
        World.Sound()?.Click();
    }

    // A language change rewrites the words inside the drawn labels.
    private void RedrawShownScopes()
    {
        // Draws directly instead of through the button handlers, so a language change neither
        // clicks nor reorders the windows. A scope that was never drawn is left alone.
        if (_session is { } session)
        {
            DrawLeftWindow(session);
        }

        if (_rightScope is { } scope)
        {
            SetStatistics(scope);
        }
    }
}
