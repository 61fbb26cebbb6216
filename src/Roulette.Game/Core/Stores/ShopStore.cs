/*
 * Keeps six saved numbers behind properties: the constructor ties each field to a text key through
 * the inherited Long or Int, reads return the field's Value, and writes go through the inherited
 * Set. Nothing here checks a range, so a negative number is passed on as it comes.
 */
namespace Roulette.Game.Core.Stores;

/// <summary>The piggy bank and the shop's timers: free chips, the advert promotion and the buy-in's advert count.</summary>
public sealed class ShopStore : SavedStore
{
    private readonly SavedValue<long> _piggy;
    private readonly SavedValue<int> _piggyPayOutCounter;
    private readonly SavedValue<int> _freeChipsCounter;
    private readonly SavedValue<long> _freeChipsTicks;
    private readonly SavedValue<long> _freeChipsAdPromoteTicks;
    private readonly SavedValue<int> _rebuyAdCount;

    public ShopStore()
    {
        // The entry is asked for by this text, not by the property's name, so a property can be
        // renamed while its key must stay.
        _piggy = Long("Piggy");
        _piggyPayOutCounter = Int("PiggyPayOutCounter");
        _freeChipsCounter = Int("FreeChipsCounter");
        _freeChipsTicks = Long("FreeChipsTicks");
        _freeChipsAdPromoteTicks = Long("FreeChipsAdPromoteTicks");
        _rebuyAdCount = Int("RebuyAdCount");
    }

    public long Piggy { get => _piggy.Value; set => Set(_piggy, value); }

    public int PiggyPayOutCounter { get => _piggyPayOutCounter.Value; set => Set(_piggyPayOutCounter, value); }

    public int FreeChipsCounter { get => _freeChipsCounter.Value; set => Set(_freeChipsCounter, value); }

    public long FreeChipsTicks { get => _freeChipsTicks.Value; set => Set(_freeChipsTicks, value); }

    public long FreeChipsAdPromoteTicks { get => _freeChipsAdPromoteTicks.Value; set => Set(_freeChipsAdPromoteTicks, value); }

    public int RebuyAdCount { get => _rebuyAdCount.Value; set => Set(_rebuyAdCount, value); }
}
