
/*
 * Gathers the player's settings into one store, each bound to its own preference key. The
 * constructor sets the key and the starting value, which stands until a file supplies another.
 * Setters compare before storing, so repeating a setting costs no write and raises no event; a
 * real change waits in memory for the next flush.
 */
namespace Roulette.Game.Core.Stores;

/// <summary>The player's profile and settings: name, avatar, switches, language, the table last chosen, consent and the spin count.</summary>
public sealed class ProfileStore : SavedStore
{
    private readonly SavedValue<string> _name;
    private readonly SavedValue<int> _avatar;
    private readonly SavedValue<bool> _sound;
    private readonly SavedValue<bool> _music;
    private readonly SavedValue<bool> _notification;
    private readonly SavedValue<int> _language;
    private readonly SavedValue<bool> _tableType;
    private readonly SavedValue<bool> _vibration;
    private readonly SavedValue<bool> _quickSpin;
    private readonly SavedValue<bool> _fullScreen;
    private readonly SavedValue<bool> _markRedNumbers;
    private readonly SavedValue<int> _soloPlayStakes;
    private readonly SavedValue<bool> _soloPlayAutoBuy;
    private readonly SavedValue<bool> _gDPR;
    private readonly SavedValue<int> _allSpinCount;

    public ProfileStore()
    {
        _name = Text("Name");
        // Starts at 1 where the other numbers start at 0. With no "Avatar" key in the file, the
        // read keeps 1 and the next flush writes it.
        _avatar = Int("Avatar", 1);
        // The switches start as false, so on a first run each is off until some caller turns it
        // on.
        _sound = Bool("Sound");
        _music = Bool("Music");
        _notification = Bool("Notification");
        _language = Int("Language");
        _tableType = Bool("TableType");
        _vibration = Bool("Vibration");
        _quickSpin = Bool("QuickSpin");
        _fullScreen = Bool("FullScreen");
        _markRedNumbers = Bool("MarkRedNumbers");
        _soloPlayStakes = Int("SoloPlayStakes");
        _soloPlayAutoBuy = Bool("SoloPlayAutoBuy");
        _gDPR = Bool("GDPR");
        _allSpinCount = Int("AllSpinCount");
    }

    /// <summary>
    /// Strings are compared exactly, so a change of letter case alone, such as "Ann" to "ann",
    /// counts as a change and is saved.
    /// </summary>
    public string Name { get => _name.Value; set => Set(_name, value); }

    public int Avatar { get => _avatar.Value; set => Set(_avatar, value); }

    public bool Sound { get => _sound.Value; set => Set(_sound, value); }

    public bool Music { get => _music.Value; set => Set(_music, value); }

    public bool Notification { get => _notification.Value; set => Set(_notification, value); }

    public int Language { get => _language.Value; set => Set(_language, value); }

    public bool TableType { get => _tableType.Value; set => Set(_tableType, value); }

    public bool Vibration { get => _vibration.Value; set => Set(_vibration, value); }

    public bool QuickSpin { get => _quickSpin.Value; set => Set(_quickSpin, value); }

    public bool FullScreen { get => _fullScreen.Value; set => Set(_fullScreen, value); }

    public bool MarkRedNumbers { get => _markRedNumbers.Value; set => Set(_markRedNumbers, value); }

    public int SoloPlayStakes { get => _soloPlayStakes.Value; set => Set(_soloPlayStakes, value); }

    public bool SoloPlayAutoBuy { get => _soloPlayAutoBuy.Value; set => Set(_soloPlayAutoBuy, value); }

    public bool GDPR { get => _gDPR.Value; set => Set(_gDPR, value); }

    /// <summary>
    /// Shares the store with the settings, so counting a spin marks them dirty too and the next
    /// flush rewrites all fifteen keys.
    /// </summary>
    public int AllSpinCount { get => _allSpinCount.Value; set => Set(_allSpinCount, value); }
}
