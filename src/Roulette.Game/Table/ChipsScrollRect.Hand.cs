using Roulette.Game.Core;

namespace Roulette.Game.Table;

// The panels of features below the table put the chip in hand away through this.
public sealed partial class ChipsScrollRect : IChipHand
{
}
