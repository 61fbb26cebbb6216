using Roulette.Engine;

namespace Roulette.Game;

/// <summary>
/// The committed draw of the solo tables, reached through <c>World.Services</c>. A session is one server seed:
/// it begins when the game starts (or the player rotates) and ends at the rotation or at the next start of
/// the game, when a seed that has drawn spins is revealed into the history. A seed that drew nothing carries
/// over, so a hash the player has noted stays the one in play. The running seed is kept in the data folder
/// only so that a crash cannot make its spins uncheckable; the game never shows it before it is revealed.
/// </summary>
public sealed class FairDrawService
{
    public const int MaxRevealedSessions = 10;
    public const int MaxSpinsListed = 200;

    private readonly FairDrawStore _store;
    private readonly Func<DateTime> _utcNow;
    private readonly FairDrawFile _file;
    private readonly Func<int, byte[]>? _entropy;
    private ServerSeed _seed;

    /// <param name="entropy">Gives n random bytes for new seeds; null is the OS's secure source.</param>
    public FairDrawService(IRecordFiles files, Func<DateTime> utcNow, Func<int, byte[]>? entropy = null)
    {
        _store = new FairDrawStore(files);
        _utcNow = utcNow;
        _entropy = entropy;
        _file = _store.Load();
        var changed = false;
        if (_file.ClientSeed.Length == 0)
        {
            _file.ClientSeed = ClientSeed.Create(_entropy);
            changed = true;
        }

        if (_file.Current is { } previous && previous.SpinCount > 0)
        {
            Reveal(previous);
            changed = true;
        }

        if (_file.Current is { } kept && ServerSeed.FromHex(kept.Seed) is { } keptSeed)
        {
            _seed = keptSeed;
        }
        else
        {
            // Kept at once, so the hash shown from now on is the one the next start still holds.
            _seed = ServerSeed.Create(_entropy);
            _file.Current = NewSession(_seed);
            changed = true;
        }

        if (changed)
        {
            Persist();
        }
    }

    /// <summary>Raised after every draw, client seed change and rotation.</summary>
    public event Action? Changed;

    /// <summary>The running seed's SHA-256, shown before its spins.</summary>
    public string CurrentHash => Current.Hash;

    public string ClientSeedValue => _file.ClientSeed;

    /// <summary>The nonce the next seeded spin will use.</summary>
    public long NextNonce => Current.NextNonce;

    public long CurrentSpinCount => Current.SpinCount;

    /// <summary>Revealed sessions, newest first.</summary>
    public IReadOnlyList<SeedSessionRecord> Revealed => _file.Revealed;

    private SeedSessionRecord Current => _file.Current!;

    /// <summary>Draws the next spin's number from the seed, records it and saves before it is used.</summary>
    public SpinDraw Draw(bool american)
    {
        var nonce = Current.NextNonce;
        var client = _file.ClientSeed;
        var number = SpinDerivation.Number(_seed, client, nonce, american);
        Current.NextNonce = nonce + 1;
        Current.Spins.Add(new SeedSpin { Nonce = nonce, ClientSeed = client, Number = number, American = american });
        Trim(Current);
        Persist();
        Changed?.Invoke();
        return new SpinDraw(number, DrawSource.Seeded, Current.Hash, client, nonce);
    }

    /// <summary>Takes a new client seed for the next spins; false (nothing changes) for one the rules refuse.</summary>
    public bool SetClientSeed(string seed)
    {
        seed = seed.Trim();
        if (!ClientSeed.IsValid(seed))
        {
            return false;
        }

        if (seed == _file.ClientSeed)
        {
            return true;
        }

        _file.ClientSeed = seed;
        Persist();
        Changed?.Invoke();
        return true;
    }

    /// <summary>Reveals the running seed and commits to a fresh one; returns the revealed session.</summary>
    public SeedSessionRecord Rotate()
    {
        var revealed = Current;
        Reveal(revealed);
        _seed = ServerSeed.Create(_entropy);
        _file.Current = NewSession(_seed);
        Persist();
        Changed?.Invoke();
        return revealed;
    }

    private void Reveal(SeedSessionRecord session)
    {
        session.Ended = _utcNow();
        _file.Revealed.Insert(0, session);
        if (_file.Revealed.Count > MaxRevealedSessions)
        {
            _file.Revealed.RemoveRange(MaxRevealedSessions, _file.Revealed.Count - MaxRevealedSessions);
        }

        _file.Current = null;
    }

    private SeedSessionRecord NewSession(ServerSeed seed) =>
        new() { Seed = seed.Hex, Hash = seed.Hash, Started = _utcNow() };

    private static void Trim(SeedSessionRecord session)
    {
        var extra = session.Spins.Count - MaxSpinsListed;
        if (extra > 0)
        {
            session.Spins.RemoveRange(0, extra);
            session.SpinsDropped += extra;
        }
    }

    private void Persist()
    {
        if (!_store.Save(_file))
        {
            Log.Line("FairDraw.json could not be saved");
        }
    }
}
