using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The player's profile and settings: name, avatar, switches, language, the table last chosen, consent and the spin count.</summary>
public sealed class ProfileStore : SavedStore
{
    private string _name = "";
    private int _avatar = 1;
    private bool _sound;
    private bool _music;
    private bool _notification;
    private int _language;
    private bool _tableType;
    private bool _vibration;
    private int _soloPlayStakes;
    private bool _soloPlayAutoBuy;
    private bool _gDPR;
    private int _allSpinCount;

    public string Name
    {
        get => _name;
        set => Set(ref _name, value);
    }

    public int Avatar
    {
        get => _avatar;
        set => Set(ref _avatar, value);
    }

    public bool Sound
    {
        get => _sound;
        set => Set(ref _sound, value);
    }

    public bool Music
    {
        get => _music;
        set => Set(ref _music, value);
    }

    public bool Notification
    {
        get => _notification;
        set => Set(ref _notification, value);
    }

    public int Language
    {
        get => _language;
        set => Set(ref _language, value);
    }

    public bool TableType
    {
        get => _tableType;
        set => Set(ref _tableType, value);
    }

    public bool Vibration
    {
        get => _vibration;
        set => Set(ref _vibration, value);
    }

    public int SoloPlayStakes
    {
        get => _soloPlayStakes;
        set => Set(ref _soloPlayStakes, value);
    }

    public bool SoloPlayAutoBuy
    {
        get => _soloPlayAutoBuy;
        set => Set(ref _soloPlayAutoBuy, value);
    }

    public bool GDPR
    {
        get => _gDPR;
        set => Set(ref _gDPR, value);
    }

    public int AllSpinCount
    {
        get => _allSpinCount;
        set => Set(ref _allSpinCount, value);
    }

    protected override void Read(IPreferences prefs)
    {
        _name = prefs.GetString("Name", _name);
        _avatar = prefs.GetInt("Avatar", _avatar);
        _sound = prefs.GetBool("Sound", _sound);
        _music = prefs.GetBool("Music", _music);
        _notification = prefs.GetBool("Notification", _notification);
        _language = prefs.GetInt("Language", _language);
        _tableType = prefs.GetBool("TableType", _tableType);
        _vibration = prefs.GetBool("Vibration", _vibration);
        _soloPlayStakes = prefs.GetInt("SoloPlayStakes", _soloPlayStakes);
        _soloPlayAutoBuy = prefs.GetBool("SoloPlayAutoBuy", _soloPlayAutoBuy);
        _gDPR = prefs.GetBool("GDPR", _gDPR);
        _allSpinCount = prefs.GetInt("AllSpinCount", _allSpinCount);
    }

    protected override void Write(IPreferences prefs)
    {
        prefs.SetString("Name", _name);
        prefs.SetInt("Avatar", _avatar);
        prefs.SetBool("Sound", _sound);
        prefs.SetBool("Music", _music);
        prefs.SetBool("Notification", _notification);
        prefs.SetInt("Language", _language);
        prefs.SetBool("TableType", _tableType);
        prefs.SetBool("Vibration", _vibration);
        prefs.SetInt("SoloPlayStakes", _soloPlayStakes);
        prefs.SetBool("SoloPlayAutoBuy", _soloPlayAutoBuy);
        prefs.SetBool("GDPR", _gDPR);
        prefs.SetInt("AllSpinCount", _allSpinCount);
    }
}
