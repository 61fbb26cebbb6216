/*
 * Gives each betting system one identifying string and sorts those strings into overlapping groups
 * by exact match, so a null or unknown name belongs to no group.
 */
namespace Roulette.Game.BettingSystems;

/// <summary>The asset names by which the engine recognises the fourteen systems.</summary>
public static class StrategyNames
{
    /// <summary>
    /// These must stay compile-time constants, because the patterns below and the case labels in
    /// StrategyPlacement.Plan accept nothing else.
    /// </summary>
    public const string Martingale = "StrategyMartingale";
    public const string ReverseMartingale = "StrategyReverseMartingale";
    public const string GrandMartingale = "StrategyGrandMartingale";
    public const string DAlambert = "StrategyDAlambert";
    public const string ContraDAlambert = "StrategyContraDAlambert";
    public const string Andrucci = "StrategyAndrucci";
    public const string ConstantBet = "StrategyConstantBet";
    public const string Labouchere = "StrategyLabouchere";
    public const string ReverseLabouchere = "StrategyReverseLabouchere";
    public const string Fibonacci = "StrategyFibonacci";
    public const string JamesBond = "StrategyJamesBond";
    public const string ReverseJamesBond = "StrategyReverseJamesBond";
    public const string Strategy32 = "Strategy32";
    public const string Strategy666 = "Strategy666";

    /// <summary>The systems that bet one even-money field.</summary>
    public static bool IsEvenMoney(string? name) => name is Martingale or ReverseMartingale or GrandMartingale or DAlambert
        or ContraDAlambert or Labouchere or ReverseLabouchere or Fibonacci;

    /// <summary>
    /// Both names also pass IsEvenMoney and IsSequence, so test this narrower group first where the
    /// Labouchere pair needs its own branch.
    /// </summary>
    public static bool IsLabouchere(string? name) => name is Labouchere or ReverseLabouchere;

    /// <summary>The systems whose spin count is the length of a sequence.</summary>
    public static bool IsSequence(string? name) => name is Labouchere or ReverseLabouchere or Fibonacci;

    /// <summary>
    /// The pair shares one high, six-line and zero split and differs only in which half and six
    /// numbers it covers.
    /// </summary>
    public static bool IsJamesBond(string? name) => name is JamesBond or ReverseJamesBond;
}
