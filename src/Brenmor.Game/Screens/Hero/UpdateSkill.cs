using System.Globalization;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor.Screens.Hero;

/// <summary>
/// The skill popup: a skill's icon, name, level, pieces and its effect at that level; upgrade it with pieces, or
/// equip it into (or take it out of) the skill slots. Equipping hides the popup.
/// </summary>
public sealed class UpdateSkill
{
    public const string EquipText = "Equip";
    public const string UnequipText = "Unequip";
    public const string UpgradeText = "Upgrade";
    public const string UpdateCompleteSound = "UpgradeComplete";

    private ButtonAnimation _equipSkill = null!;
    private ButtonAnimation _exitPopup = null!;
    private ButtonAnimation _exitInBackground = null!;
    private ButtonAnimation _upgradeSkillBtn = null!;
    private UiImage _iconSkill = null!;
    private UiLabel _textPiece = null!;
    private UiLabel _textNameSkill = null!;
    private UiLabel _textLevel = null!;
    private UiLabel _textDescriptionSkill = null!;
    private UiImage _sliderProgressPiece = null!;
    private UiNode _ableUpgrade = null!;
    private UiLabel _textButtonEquipOrUnEquip = null!;
    private readonly string _updateCompleteSound = UpdateCompleteSound;
    private UiPopup _popup = null!;
    private DataSkill? _dataSkill;
    private int _idSkill = -1;
    private bool _ableUpgradeSkill;
    // Scene wiring of our own.
    private UiRoot _ui = null!;
    private DataManager _dataManager = null!;
    private Constant _constant = null!;
    private ScriptTableObjectReference _content = null!;
    private SoundManager _sound = null!;
    private GachaUIState _screen = null!;

    public bool IsOpen => _popup.IsOpen;
    /// <summary>The skill shown, as last read from the player state.</summary>
    public DataSkill? DataSkill => _dataSkill;

    /// <summary>Makes the popup's nodes and takes what it uses from <paramref name="context"/>; its changes refresh <paramref name="screen"/>'s strip.</summary>
    public void Build(ScreenContext context, GachaUIState screen)
    {
        (_ui, _dataManager, _constant, _content, _sound, _screen) = (context.Ui, context.DataManager, context.Constant, context.Content, context.Sound, screen);
        var view = new UpdateSkillView();
        (_popup, _exitPopup, _exitInBackground) = (view.Frame.Holder, view.Frame.Close, view.Frame.Background);
        (_textNameSkill, _iconSkill, _ableUpgrade, _textLevel) = (view.Name, view.Icon, view.CanUpgrade, view.Level);
        (_sliderProgressPiece, _textPiece, _textDescriptionSkill) = (view.PieceFill, view.Pieces, view.Effect);
        (_equipSkill, _upgradeSkillBtn) = (view.Equip, view.Upgrade);
        _textButtonEquipOrUnEquip = view.EquipLabel;
        _exitPopup.ActionOnClick(Hide);
        _exitInBackground.ActionOnClick(Hide);
        _equipSkill.ActionOnClick(EquipOrUnequip);
        _upgradeSkillBtn.ActionOnClick(UpgradeSkill);
    }

    public void Show() => _ui.Popups.Show(_popup);

    public void Hide() => _popup.Close();

    public void Init(int idSkill, DataSkill dataSkill)
    {
        _upgradeSkillBtn.Button.Active = dataSkill.Level != SkillUpgradeCountGoogleConfig.MaxSkillLevel;
        _textButtonEquipOrUnEquip.Text = _dataManager.HasSkillEquipped(idSkill) ? UnequipText : EquipText;
        _dataSkill = dataSkill;
        _idSkill = idSkill;
        if (Config(idSkill) is { } config)
        {
            _iconSkill.Sprite = config.Icon;
            _textNameSkill.Text = config.Name;
        }
        Reset();
    }

    public void Reset()
    {
        if (_dataSkill is not { } skill) return;
        var skills = Skills;
        _ableUpgradeSkill = skills.CanUpgrade(skill);
        _textLevel.Text = CardLook.LevelText(skill.Level);
        HeroPopupLook.ShowPieces(_sliderProgressPiece, _textPiece, skill.Piece, skills.GetNeed(skill), _ableUpgradeSkill, _constant);
        _ableUpgrade.Active = _ableUpgradeSkill;
        _upgradeSkillBtn.AbleClick(_ableUpgradeSkill);
        _textDescriptionSkill.Text = Config(_idSkill) is { } config
            ? string.Format(CultureInfo.InvariantCulture, config.EffectText, SkillEffect.GetEffectText(_idSkill, skill.Level))
            : "";
    }

    /// <summary>The upgrade button: a level for its pieces; nothing while it cannot be upgraded.</summary>
    public void UpgradeSkill()
    {
        if (!_ableUpgradeSkill || !Skills.UpgradeSkill(_idSkill)) return;
        _dataSkill = _dataManager.GetDataSkill(_idSkill);
        _upgradeSkillBtn.Button.Active = _dataSkill.Level != SkillUpgradeCountGoogleConfig.MaxSkillLevel;
        Reset();
        _sound.PlayOneShotTargetAudio(_updateCompleteSound);
        _screen.UpdateSkillContent();
    }

    /// <summary>The equip button: out of its slot when equipped, else into the slots by the timeline's rules; then hidden.</summary>
    public void EquipOrUnequip()
    {
        var equipped = Skills.EquipOrUnequip(_idSkill);
        _screen.UpdateSkillSlot();
        _textButtonEquipOrUnEquip.Text = equipped ? UnequipText : EquipText;
        Hide();
    }

    private SkillCollection Skills => SkillBox.Skills(_dataManager, _content);

    private ActiveSkillsConfig? Config(int id) =>
        _content.ScriptableActiveSkillsConfig?.ActiveSkills is { } list && id >= 0 && id < list.Count
            ? list[id]
            : null;
}
