using Roulette.Engine;

namespace Roulette.Game.Fairness;

/// <summary>
/// The committed draw of the solo tables, reached through <c>World.Services</c>. A session is one server seed:
/// it begins when the game starts (or the player rotates) and ends at the rotation or when the game quits, when a
/// seed that has drawn spins is revealed into the history. The running seed lives in memory only: the file holds
/// its hash, the client seed, the nonce and each spin's number, so nothing on disk tells a spin before it is drawn.
/// A game that ends without revealing (a kill, a crash) leaves its spins listed at the next start as lost.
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
    /// <param name="status">Where an edited file is reported for the player.</param>
    public FairDrawService(IRecordFiles files, Func<DateTime> utcNow, Func<int, byte[]>? entropy = null, StorageStatus? status = null)
    {
        _store = new FairDrawStore(files, status);
        _utcNow = utcNow;
        _entropy = entropy;
        _file = _store.Load();
        if (_file.ClientSeed.Length == 0)
        {
            _file.ClientSeed = ClientSeed.Create(_entropy);
        }

        if (_file.Current is { } previous)
        {
            EndUnrevealed(previous);
        }

        // Every start commits to a fresh seed, kept at once so the file holds the hash shown from now on.
        _seed = ServerSeed.Create(_entropy);
        _file.Current = NewSession();
        Persist();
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
        revealed.Seed = _seed.Hex;
        Reveal(revealed);
        _seed = ServerSeed.Create(_entropy);
        _file.Current = NewSession();
        Persist();
        Changed?.Invoke();
        return revealed;
    }

    /// <summary>The game quits normally: a seed that drew spins is revealed, so none of them is left uncheckable.</summary>
    public void RevealAtQuit()
    {
        if (Current.SpinCount > 0)
        {
            Rotate();
        }
    }

    // The session of a game that ended before it could reveal: an older file's seed is revealed as it stood, a seed
    // kept in memory only is gone and its spins are listed as lost; a session that drew nothing is simply dropped.
    private void EndUnrevealed(SeedSessionRecord session)
    {
        if (session.SpinCount == 0)
        {
            _file.Current = null;
            return;
        }

        if (session.Seed.Length == 0)
        {
            session.SeedLost = true;
            Log.Line("FairDraw.json: the game ended without revealing its seed; its spins are listed as lost");
        }

        Reveal(session);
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

    private SeedSessionRecord NewSession() => new() { Hash = _seed.Hash, Started = _utcNow() };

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
