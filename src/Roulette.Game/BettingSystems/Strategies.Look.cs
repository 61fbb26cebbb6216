/*
 * Fills the catalog's list buttons and description, and turns the two sliders and the arrow keys
 * into a bet and a spin count. Choosing a system runs SliderFunct, which sets the limits (_betMin,
 * _betMax, _spinsMin, _spinsMax) and the starting values. Later moves enter through OnBetSlider,
 * OnSpinsSlider or StepBet, store _bet and _spins, refresh the estimate through
 * SetEstimatedCostWin and end in HandToBar. The _handlers flag separates the player's moves from
 * slider values written by code, so the limits must be in place before it is switched on.
 */
using System.Globalization;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.BettingSystems;

// The list buttons, the description, the sliders and the estimate.
public sealed partial class Strategies
{
    /// <summary>
    /// The numbers are positions in the argument list of SetStrategyDetail. {3} and {8} are not
    /// used here, yet their empty arguments must stay, or later texts would land in the wrong
    /// places.
    /// </summary>
    public const string DescriptionFormat = "<b>{0}</b>\n<color={6}>{1} {2} {7}</color>\n<b></b><b>{9}</b> {4}\n<b>{10}</b> {5}";
    public const string BadgeFormat = "{0}%\n<size=50%>{1}";
    public const float SelectedOffset = 10f;
    public const string SelectedButtonSprite = "panel_light";
    public const string UnselectedButtonSprite = "panel";

    /// <summary>Each list button's two-line label and its rarity badge with the win rate.</summary>
    public void SetRarityGraphicAndName()
    {
        // Button i belongs to strategy i, so the loop stops at the end of the shorter list.
        for (var i = 0; i < ListOfStrategyButtons.Count && i < ListOfStrategies.Count; i++)
        {
            var button = ListOfStrategyButtons[i].GameObject;
            var strategy = ListOfStrategies[i];
            if (button.ChildCount > 1 && button.GetChild(1).GetComponent<Label>() is { } label)
            {
                label.Text = "<color=white>" + strategy.StrategyName + "</color>\n" + Loc.T(this, strategy.Rarity) + " "
                             + Loc.T(this, strategy.Progress) + " " + Loc.T(this, "Strategy.TypeStrategy");
                label.Color = StrategyRarity.TextColour(strategy.Rarity);
            }

            if (button.ChildCount > 2 && button.GetChild(2) is { } badge)
            {
                if (badge.GetComponent<Image>() is { } image && StrategyRarity.Badge(strategy.Rarity) is var (sprite, tint))
                {
                    image.Sprite = sprite;
                    image.Color = tint;
                }

                if (badge.ChildCount > 0 && badge.GetChild(0).GetComponent<Label>() is { } rate)
                {
                    rate.Text = string.Format(CultureInfo.InvariantCulture, BadgeFormat, strategy.WinRate,
                        Loc.T(this, strategy.LastTenBets ? "Strategy.Last10Bets" : "Strategy.WinChance"));
                }
            }
        }
    }

    /// <summary>The chosen button sticks out; the others sit flush.</summary>
    public void SetSpritesOfButtons(int selected)
    {
        // An index outside the list, such as -1, matches no button and leaves them all flush.
        for (var i = 0; i < ListOfStrategyButtons.Count; i++)
        {
            var button = ListOfStrategyButtons[i].GameObject;
            if (button.ChildCount == 0 || button.GetChild(0) is not { } face)
            {
                continue;
            }

            if (face.GetComponent<Image>() is { } image)
            {
                image.Sprite = i == selected ? SelectedButtonSprite : UnselectedButtonSprite;
                image.Color = i == selected ? Theme.GoldLight : Color.White;
            }

            // The chosen face grows by 10 and moves right by half of that, so with a centred pivot
            // its left edge stays put and only the right edge sticks out.
            face.Rect.SizeDelta = face.Rect.SizeDelta with { X = i == selected ? SelectedOffset : 0f };
            face.Rect.AnchoredX = i == selected ? SelectedOffset / 2 : 0f;
        }
    }

    public void SetStrategyDetail(StrategyDefinition strategy)
    {
        // Stored before the label check, because the slider handlers and the redraw after a
        // language change need the shown system even when there is no description label.
        _shown = strategy;
        if (DescriptionText == null)
        {
            return;
        }

        DescriptionText.Text = string.Format(CultureInfo.InvariantCulture, DescriptionFormat,
            strategy.StrategyName, Loc.T(this, strategy.Rarity), Loc.T(this, strategy.Progress), "",
            Loc.T(this, strategy.Advantage), Loc.T(this, strategy.Disadvantage), StrategyRarity.TextHex(strategy.Rarity) ?? "",
            Loc.T(this, "Strategy.TypeStrategy"), "", Loc.T(this, "Strategy.Adventage"), Loc.T(this, "Strategy.Disadventage"));
        if (DescriptionFacts != null)
        {
            var bets = string.Join(", ", strategy.Variant.Select(v => Loc.T(this, "Variant." + v)));
            DescriptionFacts.Text = "<b>" + Loc.T(this, "Strategy.BetsOn") + "</b> " + bets + "\n<b>" + Loc.T(this, "Strategy.Needs") + "</b> "
                                    + Loc.T(this, "Needs." + strategy.StrategyNeeds);
        }
    }

    /// <summary>The sliders for a system: its minimum bet, the chips as the maximum, and the most spins affordable.</summary>
    public void SliderFunct(StrategyDefinition strategy)
    {
        // Stays off until the limits and both knobs are set. SetQuietly puts back the value it
        // found, so its calls below do not switch the handlers on early.
        _handlers = false;
        _shown = strategy;
        _chips = StrategyCatalogMath.ChipsAvailable(InLobby, World.Services.TryGet<SaveSystem>()?.ChipsInGame ?? 0, Balance?.ChipsAtTable ?? 0, TableMode.Of(World));
        var sequence = StrategyNames.IsSequence(strategy.AssetName);
        if (NumberOfSpinsText != null)
        {
            NumberOfSpinsText.Text = Loc.T(this, sequence ? "Strategy.Sequence" : "Strategy.NumberOfSpins");
        }

        _spinsMin = sequence ? 2 : 1;
        _betMin = StrategyCatalogMath.MinimumBet(strategy.AssetName, _chips);
        // The chips are a long but the bet is an int: 3,000,000,000 chips give a maximum of
        // 2,147,483,647.
        _betMax = (int)Math.Clamp(_chips, 0, int.MaxValue);
        // The bet starts at the left end, its minimum, and the spins at the right end, the most
        // that bet allows.
        SetQuietly(BetSlider, 0f);
        SetText(BetActualChipText, Format.N0(_betMin, this));
        _spinsMax = StrategyCatalogMath.SpinsMaximum(strategy.AssetName, _betMin, _chips);
        SetQuietly(NumberOfSpinsSlider, 1f);
        SetText(NumberOfSpinsActualText, Plain(_spinsMax));
        // Both fields are set before the estimate, whose lobby branch reads _spins and not its
        // parameter.
        _bet = _betMin;
        _spins = _spinsMax;
        SetEstimatedCostWin(_spins, _bet, strategy);
        // Without chips the sliders and the arrow keys do nothing.
        _handlers = _chips > 0;
        HandToBar();
    }

    /// <summary>The bet slider at raw value v (in chips): snapped, and the spins reset to the most affordable.</summary>
    public void BetSliderMoved(double raw)
    {
        if (_shown is not { } strategy)
        {
            return;
        }

        var bet = StrategyCatalogMath.SnapBet(strategy.AssetName, raw);
        SetText(BetActualChipText, Format.N0(bet, this));
        var whole = (long)Math.Floor(raw);
        // For systems without a sequence the chips are divided by the floored raw value: 1000
        // chips at 12.7 give 1000 / 12 = 83 spins. Values below 1 give 0 and avoid a division by
        // zero.
        _spinsMax = StrategyNames.IsSequence(strategy.AssetName)
            ? StrategyCatalogMath.SequenceMaximum(strategy.AssetName, bet, _chips)
            : whole <= 0 ? 0 : (int)Math.Min(_chips / whole, int.MaxValue);
        SetQuietly(NumberOfSpinsSlider, 1f);
        SetText(NumberOfSpinsActualText, Plain(_spinsMax));
        _bet = bet;
        _spins = _spinsMax;
        SetEstimatedCostWin(_spins, _bet, strategy);
        HandToBar();
    }

    /// <summary>The spins slider at a whole number of spins.</summary>
    public void SpinsSliderMoved(int spins)
    {
        if (_shown is not { } strategy)
        {
            return;
        }

        SetText(NumberOfSpinsActualText, Plain(spins));
        _spins = spins;
        SetEstimatedCostWin(_spins, _bet, strategy);
        HandToBar();
    }

    /// <summary>At the table: the cost and win of the run, or the too-high state with Play switched off.</summary>
    public void SetEstimatedCostWin(int spins, int bet, StrategyDefinition strategy)
    {
        // The lobby shows its hint in place of a cost, and Play depends only on having chips and
        // enough spins for the system.
        if (InLobby)
        {
            ContainerEstimatedTexts?.SetActive(false);
            ContainerBetIsTooHighTexts?.SetActive(false);
            LobbyHint?.SetActive(true);
            SetPlayable(_chips > 0 && _spins >= _spinsMin);
            return;
        }

        LobbyHint?.SetActive(false);
        var cost = StrategyCatalogMath.EstimatedCost(strategy.AssetName, spins, bet);
        // A missing balance counts as 0 chips.
        var affordable = StrategyCatalogMath.Affordable(cost, Balance?.ChipsAtTable ?? 0);
        ContainerEstimatedTexts?.SetActive(affordable);
        ContainerBetIsTooHighTexts?.SetActive(!affordable);
        SetPlayable(affordable);
        if (affordable)
        {
            SetText(EstimatedCostText, StrategyCatalogMath.CostText(cost));
            SetText(EstimatedWinText, StrategyCatalogMath.WinText(StrategyCatalogMath.EstimatedWin(strategy.AssetName, spins, bet)));
        }
    }

    private void OnBetSlider(float value)
    {
        if (_handlers)
        {
            BetSliderMoved(StrategyCatalogMath.SliderBet(_betMin, _betMax, value));
        }
    }

    /// <summary>The arrow keys: the bet one step up or down, kept between the slider's ends, the knob following.</summary>
    public void StepBet(int direction)
    {
        if (_shown is not { } strategy || !_handlers)
        {
            return;
        }

        var step = StrategyCatalogMath.BetStep(strategy.AssetName);
        // Widened to long so a step near the int limit cannot overflow. Math.Clamp throws when the
        // lower end is above the upper one, so with a minimum of 10 and only 5 chips both ends
        // become 10.
        var bet = Math.Clamp((long)_bet + direction * step, _betMin, Math.Max(_betMin, _betMax));
        // At either end nothing may run, since BetSliderMoved would reset the player's spins to
        // the maximum.
        if (bet == _bet)
        {
            return;
        }

        // The knob moves quietly and the exact bet is passed on directly, so it does not lose
        // precision by going through the slider's float.
        SetQuietly(BetSlider, (float)StrategyCatalogMath.SliderPosition(_betMin, _betMax, bet));
        BetSliderMoved(bet);
    }

    private void StepBetByKeys()
    {
        var keys = World.Keyboard;
        // Runs on each Update, so it gives way while the catalog is closed or a text field has the
        // focus and needs the arrows itself.
        if (!Open || World.FindObjectsOfType<TextInput>().Any(t => t.Focused))
        {
            return;
        }

        if (keys.WasPressed(Key.Right) && keys.Consume(Key.Right))
        {
            StepBet(1);
        }
        else if (keys.WasPressed(Key.Left) && keys.Consume(Key.Left))
        {
            StepBet(-1);
        }
    }

    private void OnSpinsSlider(float value)
    {
        if (_handlers)
        {
            // With limits 1 and 11, a value of 0.55 gives 1 + 5.5, floored to 6; the maximum is
            // reached only at the right end. If the maximum is below the minimum, the range is 0
            // and the result is the minimum.
            SpinsSliderMoved((int)Math.Floor(_spinsMin + value * (double)Math.Max(0, _spinsMax - _spinsMin)));
        }
    }

    private void SetPlayable(bool playable)
    {
        if (PlayButton != null)
        {
            PlayButton.Interactable = playable;
        }

        if (PlayButtonText != null)
        {
            PlayButtonText.Color = PlayButtonText.Color.WithAlpha(playable ? (byte)255 : (byte)160);
        }
    }

    // The bet handed on is always a multiple of 5.
    private void HandToBar()
    {
        if (Bar is { } bar)
        {
            // Rounds up: 12 / 5.0 is 2.4, so 3 steps and a bet of 15, while 10 stays 10. Dividing
            // by 5 as an int would drop the fraction before Ceiling sees it. The catalog's own
            // _bet keeps the unrounded value.
            bar.Bet = 5 * (int)Math.Ceiling(_bet / 5.0);
            bar.Spins = _spins;
        }
    }

    private void SetQuietly(Slider? slider, float value)
    {
        if (slider == null)
        {
            return;
        }

        // Restores the earlier state instead of setting true, so a call made while the handlers
        // are off leaves them off.
        var handlers = _handlers;
        _handlers = false;
        slider.Value = value;
        _handlers = handlers;
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
