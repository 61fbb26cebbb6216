using System.Globalization;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rounds;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.BettingSystems;

/// <summary>A run chosen in the lobby starts once the player is seated at the table it was taken to.</summary>
public sealed partial class StrategiesVariants
{
    private void PendingRunAfterSeating()
    {
        if (PendingStrategyRun.Peek(World) is not { } pending)
        {
            return;
        }

        if (InLobby)
        {
            // Still in the lobby a frame after Play: the table refused the entry.
            if (pending.HandedAtFrame < World.Time.FrameCount)
            {
                PendingStrategyRun.Take(World);
            }

            return;
        }

        if (TableMode.Of(World).Value != pending.Mode || StrategyDefinitions.Find(pending.Asset) is not { } strategy)
        {
            PendingStrategyRun.Take(World);
            return;
        }

        var balance = GetComponent<TotalBet>();
        var seated = balance is { ChipsAtTable: > 0 } && GetComponent<PopUpRebuyChips>() is not { IsOpen: true }
                     && GetComponent<Spin>() is { SpinButtonClickable: true } && Engine is { Running: false, SpinButtonStrategyClickable: true }
                     && GetComponent<ChipsScrollRect>() is { ListOfOrderedChip.Count: 0 };
        if (!seated || balance == null)
        {
            return;
        }

        PendingStrategyRun.Take(World);
        Choose(strategy, pending);
        var chips = StrategyCatalogMath.ChipsAvailable(false, 0, balance.ChipsAtTable, TableMode.Of(World));
        var cost = StrategyCatalogMath.EstimatedCost(strategy.AssetName, Spins, Bet);
        if (Bet <= chips && StrategyCatalogMath.Affordable(cost, balance.ChipsAtTable) && Fields.Count == FieldCount(strategy.AssetName))
        {
            PlayStrategyBtn();
            if (pending.Fitted)
            {
                balance.ShowMessage(string.Format(CultureInfo.InvariantCulture, Loc.T(this, "Strategy.FittedToTable"),
                    Format.N0(Bet, this), Format.N0(Spins, this)));
            }

            return;
        }

        // The seat holds too little for the lobby's choice: the catalog opens on that system to choose again, with the
        // message shown after it so that it is in front.
        GetComponent<Strategies>()?.OpenOn(strategy);
        balance.ShowMessage(Loc.T(this, "Strategy.ChooseAgain"));
    }

    /// <summary>Puts a choice made elsewhere into the chooser: the system, its panel and fields, bet and spins.</summary>
    public void Choose(StrategyDefinition strategy, PendingStrategyRun choice)
    {
        StrategyVariant(strategy);
        if (choice.Variant is { } variant && ListOfActualVariants.FindIndex(p => p.Name == variant) is var index and > 0)
        {
            IndexOfVariant = index;
            ShowVariant(index);
        }

        if (VariantOfStrategy is { } panel && choice.Fields.Count > 0)
        {
            var buttons = panel.Children.ToList();
            foreach (var name in choice.Fields)
            {
                var at = buttons.FindIndex(b => b.Name == name && b.ActiveSelf);
                if (at < 0)
                {
                    continue;
                }

                if (strategy.AssetName != StrategyNames.Strategy32)
                {
                    ChooseField(panel, buttons[at]);
                }
                else if (at < PairThreeToOneButtons)
                {
                    ChooseThreeToOne(buttons[at]);
                }
                else
                {
                    ChooseEvenMoney(buttons[at]);
                }
            }
        }

        Bet = choice.Bet;
        Spins = choice.Spins;
    }

    private static int FieldCount(string asset) => asset switch
    {
        StrategyNames.Andrucci or StrategyNames.ConstantBet => 1,
        StrategyNames.Strategy32 => 2,
        _ => 0,
    };
}
