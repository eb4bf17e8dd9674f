/*
 * Drives the settings popup on nodes that PopupSettingView makes. Build must run before Awake,
 * which binds the buttons and pushes the stored switches to the mixer and the haptics, so they
 * hold before the popup is first opened. OpenPopup then places the knobs from the store and picks
 * the lobby or the battle foot. A tap on a switch goes through Toggle, which flips the cached
 * status, applies it, stores it and slides the knob. Closing in a battle goes through
 * PackGrants.LeavePause, while ending the battle lifts the pause itself.
 */
using System.Numerics;
using Brenmor.Engine.Audio;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Settings;

/// <summary>
/// The settings popup, from the header and the battle toolbar: sound, music and vibration switches kept in the
/// preference store and applied to the mixer and the haptics, links to the privacy policy and the terms, the rating
/// popup, two offers in the lobby and "End battle" in a battle.
/// </summary>
public sealed class PopupSetting : Component
{
    /// <summary>
    /// The numbers run opposite to the stored ones: On is 0 here, but SwitchOn is 1. Convert with
    /// Status, since a cast would swap the two.
    /// </summary>
    public enum SettingStatus
    {
        On = 0,
        Off = 1,
    }

    public const string SoundString = PreferenceKeys.SoundStatus;
    public const string MusicString = PreferenceKeys.MusicStatus;
    public const string VibrationString = PreferenceKeys.VibrationStatus;
    /// <summary>
    /// This is both the stored value and the factor in Decibels, so another number here would shift
    /// the mixer level as well as the meaning of saved preferences.
    /// </summary>
    public const int SwitchOn = 1;
    public const int SwitchOff = 0;
    public const float KnobSeconds = 0.1f;
    /// <summary>The settings popup opens the rating popup with this type.</summary>
    public const int RatingFromSettings = -1;

    private UiPopup _holder = null!;
    private AudioMixer _audioMixer = null!;
    private UiImage _soundSwitchIcon = null!;
    private UiImage _musicSwitchIcon = null!;
    private UiImage _vibrationSwitchIcon = null!;
    /// <summary>
    /// Offsets from the middle of a track. Build fills the three pairs from the view's one KnobOn
    /// and KnobOff, because the three tracks are the same size.
    /// </summary>
    private Vector2 _markSoundOn, _markSoundOff, _markMusicOn, _markMusicOff, _markVibrationOn, _markVibrationOff;
    private ButtonAnimation _buttonToggleSound = null!;
    private ButtonAnimation _buttonToggleMusic = null!;
    private ButtonAnimation _buttonToggleVibration = null!;
    private ButtonAnimation _buttonClosePopup = null!;
    private ButtonAnimation _buttonRateUs = null!;
    private ButtonAnimation _buttonPrivacyPolicy = null!;
    private ButtonAnimation _buttonTermsOfService = null!;
    private UIAnimationSector _uiAnimOpenPopup = null!;
    private PackPurchaseInline _packNoAds = null!;
    private PackPurchaseInline _packBoostSpeed = null!;
    private UiNode _packHolder = null!;
    private readonly Color4 _colorOn = Theme.Confirm;
    private readonly Color4 _colorOff = Theme.Neutral;
    private ButtonAnimation _buttonEndBattle = null!;
    private UiNode _objectOnBattle = null!;
    private DataManager _dataManager = null!;
    /// <summary>
    /// Toggle flips this cached status without reading the store, so it must match the stored
    /// switch; Awake and OpenPopup set it from there.
    /// </summary>
    private SettingStatus _soundStatus;
    private SettingStatus _musicStatus;
    private SettingStatus _vibrationStatus;
    // Scene wiring of our own.
    private UIManager _uiManager = null!;
    private RateGame _rateGame = null!;
    private WebPages _webPages = null!;
    private PlayServices _play = null!;
    private Game _world = null!;

    /// <summary>Makes the popup's nodes and takes what it uses from <paramref name="context"/>; runs once, before it wakes.</summary>
    public void Build(ScreenContext context, AudioMixer mixer, RateGame rate, WebPages pages)
    {
        _dataManager = context.DataManager;
        _uiManager = context.UIManager;
        _play = context.Play;
        _world = context.World;
        _audioMixer = mixer;
        _rateGame = rate;
        _webPages = pages;
        var view = new PopupSettingView(context.DataManager);
        _holder = view.Holder;
        _buttonClosePopup = view.Close;
        (_buttonToggleSound, _buttonToggleMusic, _buttonToggleVibration) = (view.ToggleSound, view.ToggleMusic, view.ToggleVibration);
        (_soundSwitchIcon, _musicSwitchIcon, _vibrationSwitchIcon) = (view.SoundKnob, view.MusicKnob, view.VibrationKnob);
        (_markSoundOn, _markSoundOff) = (view.KnobOn, view.KnobOff);
        (_markMusicOn, _markMusicOff) = (view.KnobOn, view.KnobOff);
        (_markVibrationOn, _markVibrationOff) = (view.KnobOn, view.KnobOff);
        _buttonRateUs = view.RateUs;
        (_buttonPrivacyPolicy, _buttonTermsOfService) = (view.PrivacyPolicy, view.TermsOfService);
        (_packHolder, _packNoAds, _packBoostSpeed) = (view.Offers, view.NoAds, view.BoostSpeed);
        (_objectOnBattle, _buttonEndBattle) = (view.OnBattle, view.EndBattle);
        _uiAnimOpenPopup = view.Opening;
    }

    /// <summary>
    /// Looked up through the data manager on each use, so a manager handed to Initialized brings
    /// its own store with it.
    /// </summary>
    private Engine.Storage.IPreferenceStore Store => _dataManager.Services.Store;

    public bool IsOpen => _holder.IsOpen;

    protected override void Awake()
    {
        _buttonToggleSound.ActionOnClick(ToggleSound);
        _buttonToggleMusic.ActionOnClick(ToggleMusic);
        _buttonToggleVibration.ActionOnClick(ToggleVibration);
        _buttonClosePopup.ActionOnClick(ClosePopup);
        _buttonEndBattle.ActionOnClick(OnClickEndBattle);
        _buttonRateUs.ActionOnClick(() => _rateGame.OpenPopUp(RatingFromSettings));
        _buttonPrivacyPolicy.ActionOnClick(_webPages.OpenPrivacyPolicy);
        _buttonTermsOfService.ActionOnClick(_webPages.OpenTerms);
        _buttonPrivacyPolicy.Button.Interactable = _buttonTermsOfService.Button.Interactable = _webPages.HasWebsite;
        // Escape closes as the button does, so a battle paused under the popup resumes.
        _holder.OnEscape = ClosePopup;

        // A switch that was never stored reads as on and is applied as such, but nothing is
        // written here; OpenPopup writes the missing keys.
        var music = ReadSwitch(MusicString);
        _musicStatus = Status(music);
        AdjustMusic(music);
        var sound = ReadSwitch(SoundString);
        _soundStatus = Status(sound);
        AdjustSound(sound);
        var vibration = ReadSwitch(VibrationString);
        _vibrationStatus = Status(vibration);
        ApplyVibration(vibration);
    }

    /// <summary>
    /// Swaps these two references and nothing else: the offers were given their data manager in
    /// Build and are not rebuilt.
    /// </summary>
    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _uiManager = uiManager;
        _dataManager = dataManager;
    }

    /// <summary>Opens the popup (its panel pops in) with each knob where its stored switch says.</summary>
    public void OpenPopup()
    {
        _uiManager.Ui.Popups.Show(_holder);
        var store = Store;
        // Reload works from the raw stored number, so missing keys are written as on first;
        // otherwise a knob would depend on what the store returns for an unknown key.
        foreach (var key in new[] { SoundString, MusicString, VibrationString })
            if (!store.HasKey(key)) store.SetInt(key, SwitchOn);
        _soundStatus = Status(store.GetInt(SoundString));
        _musicStatus = Status(store.GetInt(MusicString));
        Reload();
        // A state other than Lobby counts as a battle, so exactly one of the two foot nodes is
        // active after this.
        var lobby = _dataManager.BattleState == BattleState.Lobby;
        _objectOnBattle.Active = !lobby;
        _packHolder.Active = lobby;
        _packNoAds.Reload();
        _packBoostSpeed.Reload();
    }

    public void ClosePopup()
    {
        if (_dataManager.BattleState != BattleState.Lobby) PackGrants.LeavePause(_play, _dataManager);
        _holder.Close();
    }

    /// <summary>Gives the battle up: the own castle falls, which ends it as a defeat.</summary>
    public void OnClickEndBattle()
    {
        // The pause is lifted before the castle falls, and the holder is closed directly, because
        // ClosePopup would also run LeavePause if the state were still a battle.
        _play.PauseGame(false);
        _world.OwnCastle.DestroyCastle();
        _holder.Close();
    }

    /// <summary>
    /// The status goes by reference so that Toggle changes the field itself and the next tap flips
    /// back.
    /// </summary>
    public void ToggleSound() => Toggle(ref _soundStatus, SoundString, AdjustSound, _soundSwitchIcon, _markSoundOn, _markSoundOff);

    public void ToggleMusic() => Toggle(ref _musicStatus, MusicString, AdjustMusic, _musicSwitchIcon, _markMusicOn, _markMusicOff);

    public void ToggleVibration() =>
        Toggle(ref _vibrationStatus, VibrationString, ApplyVibration, _vibrationSwitchIcon, _markVibrationOn, _markVibrationOff);

    /// <summary>Puts each knob where its stored switch says; a value other than on or off leaves the knob alone.</summary>
    public void Reload()
    {
        var store = Store;
        Place(store.GetInt(SoundString), _soundSwitchIcon, _markSoundOn, _markSoundOff);
        Place(store.GetInt(MusicString), _musicSwitchIcon, _markMusicOn, _markMusicOff);
        Place(store.GetInt(VibrationString), _vibrationSwitchIcon, _markVibrationOn, _markVibrationOff);
    }

    /// <summary>
    /// One switch drives two mixer groups, interface and gameplay. Music has a group of its own, so
    /// it plays on when sound is off.
    /// </summary>
    public void AdjustSound(int value)
    {
        _audioMixer.SetFloat(AudioMixer.Ui, Decibels(value));
        _audioMixer.SetFloat(AudioMixer.Gameplay, Decibels(value));
    }

    public void AdjustMusic(int value) => _audioMixer.SetFloat(AudioMixer.Music, Decibels(value));

    /// <summary>On (1) is full level, off (0) is silence.</summary>
    public static float Decibels(int value) => value * 80f - 80f;

    /// <summary>
    /// Off is passed as -1 in place of a haptic kind.
    /// </summary>
    private void ApplyVibration(int value) => _play.SetVibrationInGame(value == SwitchOn ? (int)HapticKind.MediumImpact : -1);

    /// <summary>
    /// Narrows what is stored to 1 or 0: a missing key gives 1, a stored 1 gives 1, and another
    /// number such as 5 gives 0.
    /// </summary>
    private int ReadSwitch(string key) => Store.HasKey(key) ? (Store.GetInt(key) == SwitchOn ? SwitchOn : SwitchOff) : SwitchOn;

    private static SettingStatus Status(int value) => value == SwitchOn ? SettingStatus.On : SettingStatus.Off;

    /// <summary>
    /// Shared by the three switches. Sound going off, for example: the status turns from On to Off,
    /// value is 0, AdjustSound sets both groups to 0 * 80 - 80 = -80, 0 is stored, and the knob
    /// slides to the off mark in 0.1 seconds.
    /// </summary>
    private void Toggle(ref SettingStatus status, string key, Action<int> apply, UiImage knob, Vector2 on, Vector2 off)
    {
        status = status == SettingStatus.On ? SettingStatus.Off : SettingStatus.On;
        var value = status == SettingStatus.On ? SwitchOn : SwitchOff;
        apply(value);
        Store.SetInt(key, value);
        // A second tap within the slide would otherwise leave two tweens pulling the same knob
        // towards opposite ends.
        knob.KillTweens();
        knob.TweenAnchoredPosition(value == SwitchOn ? on : off, KnobSeconds);
        knob.TweenColor(value == SwitchOn ? _colorOn : _colorOff, KnobSeconds);
    }

    private void Place(int value, UiImage knob, Vector2 on, Vector2 off)
    {
        if (value is not (SwitchOn or SwitchOff)) return;
        // A slide still running from an earlier tap would overwrite the position and colour set
        // below.
        knob.KillTweens();
        knob.AnchoredPosition = value == SwitchOn ? on : off;
        knob.Color = value == SwitchOn ? _colorOn : _colorOff;
    }
}
