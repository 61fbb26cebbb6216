/*
 * Keeps two declared values and an array of property levels under one store, so they are read,
 * flushed and marked dirty together. The base class knows only the declared values, so the
 * overrides add the array's keys to its work. PropertyLevels holds the array and reports each
 * change to the owning store through LevelChanged.
 */
using Roulette.Engine;

namespace Roulette.Game.Core.Stores;

/// <summary>The millionaires' club: each property's level, the income's claim instant and the first collection.</summary>
public sealed class ClubStore : SavedStore
{
    /// <summary>
    /// Sizes the level array and the list of keys alike. Raising it adds keys that existing files
    /// lack: those levels read as 0 and are written at the next flush.
    /// </summary>
    public const int PropertyCount = 14;

    private readonly SavedValue<long> _propertyClaimTicks;
    private readonly SavedValue<bool> _milClubFirstCollect;

    public ClubStore()
    {
        _propertyClaimTicks = Long("PropertyClaimTicks");
        _milClubFirstCollect = Bool("MilClubFirstCollect");
        Properties = new PropertyLevels(this);
    }

    /// <summary>The level of each property (0 not owned), saved as "Property0".."Property13".</summary>
    public PropertyLevels Properties { get; }

    public long PropertyClaimTicks { get => _propertyClaimTicks.Value; set => Set(_propertyClaimTicks, value); }

    public bool MilClubFirstCollect { get => _milClubFirstCollect.Value; set => Set(_milClubFirstCollect, value); }

    /// <summary>
    /// The level keys are not declared through Int, so they must be appended here, or the store
    /// would not list keys it writes.
    /// </summary>
    public override IEnumerable<string> Keys => base.Keys.Concat(Enumerable.Range(0, PropertyCount).Select(PropertyLevels.Key));

    protected override void Read(IPreferences prefs)
    {
        // Without the base call the claim ticks and the first-collect flag would stay at their
        // starting values after a load.
        base.Read(prefs);
        Properties.Read(prefs);
    }

    protected override void Write(IPreferences prefs)
    {
        base.Write(prefs);
        Properties.Write(prefs);
    }

    internal void LevelChanged()
    {
        // Marked dirty before the event, so a subscriber that flushes at once finds the store
        // ready to be written.
        Touch();
        RaiseChanged();
    }
}

/// <summary>The club's property levels; setting one marks the club's store as changed.</summary>
public sealed class PropertyLevels(ClubStore owner) : IReadOnlyList<int>
{
    private readonly int[] _levels = new int[ClubStore.PropertyCount];

    public int Count => _levels.Length;

    public int this[int index]
    {
        get => _levels[index];
        set
        {
            // Setting the level already held causes no write and no event; an index outside 0 to
            // 13 throws here.
            if (_levels[index] == value)
            {
                return;
            }

            _levels[index] = value;
            owner.LevelChanged();
        }
    }

    /// <summary>Every level back to 0 (a new player).</summary>
    public void Clear()
    {
        // Clears the array directly to raise Changed once instead of once per property; it is
        // raised even when every level was already 0.
        Array.Clear(_levels);
        owner.LevelChanged();
    }

    /// <summary>The saved key of a property's level.</summary>
    public static string Key(int index) => "Property" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    internal void Read(IPreferences prefs)
    {
        for (var i = 0; i < _levels.Length; i++)
        {
            // Fills the array without the indexer, so loading raises no event. The current level
            // is passed as the default and survives when its key is absent.
            _levels[i] = prefs.GetInt(Key(i), _levels[i]);
        }
    }

    internal void Write(IPreferences prefs)
    {
        for (var i = 0; i < _levels.Length; i++)
        {
            prefs.SetInt(Key(i), _levels[i]);
        }
    }

    /// <summary>
    /// The cast is needed because an array's own GetEnumerator returns the untyped enumerator.
    /// </summary>
    public IEnumerator<int> GetEnumerator() => ((IEnumerable<int>)_levels).GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => _levels.GetEnumerator();
}
