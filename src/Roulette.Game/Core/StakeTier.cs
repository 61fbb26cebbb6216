namespace Roulette.Game.Core;

/// <summary>The three stake levels shared by solo tables and tournaments.</summary>
public enum StakeTier
{
    Low,
    Mid,
    High,
}
