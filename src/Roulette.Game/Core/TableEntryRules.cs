namespace Roulette.Game.Core;

/// <summary>Who may sit at which table, and the first refusal message otherwise.</summary>
public static class TableEntryRules
{
    public static string TierName(int mode) => ((mode - 1) % 3) switch
    {
        0 => "Low",
        1 => "Mid",
        _ => "High",
    };

    public static bool CanSit(int mode, long balance, int vipPoints, bool serverTimeConfirmed) => mode switch
    {
        1 => balance > GameEconomy.LowStakesMinAmount,
        2 => balance >= GameEconomy.MidStakesMinAmount && vipPoints >= GameEconomy.MinVipPointsMidStakesTable,
        3 => balance >= GameEconomy.HighStakesMinAmount && vipPoints >= GameEconomy.MinVipPointsHighStakesTable,
        4 => serverTimeConfirmed && balance >= GameEconomy.LowTournamentBuy && vipPoints >= GameEconomy.MinVipPointsLowStakesTournamnet,
        5 => serverTimeConfirmed && balance >= GameEconomy.MidTournamentBuy && vipPoints >= GameEconomy.MinVipPointsMidStakesTournamnet,
        6 => serverTimeConfirmed && balance >= GameEconomy.HighTournamentBuy && vipPoints >= GameEconomy.MinVipPointsHighStakesTournamnet,
        _ => false,
    };

    /// <summary>The text key of the refusal, checked in order; null when the player may sit down.</summary>
    public static string? Refusal(int mode, long balance, int vipPoints, bool serverTimeConfirmed)
    {
        if (CanSit(mode, balance, vipPoints, serverTimeConfirmed))
        {
            return null;
        }

        return mode switch
        {
            // A wallet of exactly the minimum cannot sit (strictly more is needed); it gets the chip message too.
            1 => "PopUp.ChipTooLow",
            2 => vipPoints < GameEconomy.MinVipPointsMidStakesTable ? "PopUp.VipGold" : "PopUp.ChipTooLow",
            3 => vipPoints < GameEconomy.MinVipPointsHighStakesTable ? "PopUp.VipDiamond" : "PopUp.ChipTooLow",
            4 => !serverTimeConfirmed ? "PopUp.InternetRequired"
                : vipPoints < GameEconomy.MinVipPointsLowStakesTournamnet ? "PopUp.VipSilver" : "PopUp.ChipTooLow",
            5 => !serverTimeConfirmed ? "PopUp.InternetRequired"
                : vipPoints < GameEconomy.MinVipPointsMidStakesTournamnet ? "PopUp.VipPlatinum" : "PopUp.ChipTooLow",
            6 => !serverTimeConfirmed ? "PopUp.InternetRequired"
                : vipPoints < GameEconomy.MinVipPointsHighStakesTournamnet ? "PopUp.VipRedDiamond" : "PopUp.ChipTooLow",
            _ => null,
        };
    }
}
