using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The millionaires' club: each property's level, the income's claim instant and the first collection.</summary>
public sealed class ClubStore : SavedStore
{
    public const int PropertyCount = 14;

    private long _propertyClaimTicks;
    private bool _milClubFirstCollect;

    public ClubStore() => Properties = new PropertyLevels(this);

    /// <summary>The level of each property (0 not owned), saved as "Property0".."Property13".</summary>
    public PropertyLevels Properties { get; }

    public long PropertyClaimTicks
    {
        get => _propertyClaimTicks;
        set => Set(ref _propertyClaimTicks, value);
    }

    public bool MilClubFirstCollect
    {
        get => _milClubFirstCollect;
        set => Set(ref _milClubFirstCollect, value);
    }

    protected override void Read(IPreferences prefs)
    {
        _propertyClaimTicks = prefs.GetLong("PropertyClaimTicks", _propertyClaimTicks);
        _milClubFirstCollect = prefs.GetBool("MilClubFirstCollect", _milClubFirstCollect);
        Properties.Read(prefs);
    }

    protected override void Write(IPreferences prefs)
    {
        prefs.SetLong("PropertyClaimTicks", _propertyClaimTicks);
        prefs.SetBool("MilClubFirstCollect", _milClubFirstCollect);
        Properties.Write(prefs);
    }

    internal void LevelChanged()
    {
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
        Array.Clear(_levels);
        owner.LevelChanged();
    }

    internal void Read(IPreferences prefs)
    {
        for (var i = 0; i < _levels.Length; i++)
        {
            _levels[i] = prefs.GetInt("Property" + i, _levels[i]);
        }
    }

    internal void Write(IPreferences prefs)
    {
        for (var i = 0; i < _levels.Length; i++)
        {
            prefs.SetInt("Property" + i, _levels[i]);
        }
    }

    public IEnumerator<int> GetEnumerator() => ((IEnumerable<int>)_levels).GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => _levels.GetEnumerator();
}
