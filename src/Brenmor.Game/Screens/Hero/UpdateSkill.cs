using System.Globalization;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor;

/// <summary>
/// The skill popup: a skill's icon, name, level, pieces and its effect at that level; upgrade it with pieces, or
/// equip it into (or take it out of) the skill slots. Equipping hides the popup.
/// </summary>
public sealed class UpdateSkill
{
    public const float Width = 880f;
    public const float Height = 1060f;
    public const string EquipText = "Equip";
    public const string UnequipText = "Unequip";
    public const string UpgradeText = "Upgrade";
    public const string UpdateCompleteSound = "UpgradeComplete";

    public ButtonAnimation _equipSkill = null!;
    public ButtonAnimation _exitPopup = null!;
    public ButtonAnimation _exitInBackground = null!;
    public ButtonAnimation _upgradeSkillBtn = null!;
    public UiImage _iconSkill = null!;
    public UiLabel _textPiece = null!;
    public UiLabel _textNameSkill = null!;
    public UiLabel _textLevel = null!;
    public UiLabel _textDescriptionSkill = null!;
    public UiImage _sliderProgressPiece = null!;
    public UiNode _ableUpgrade = null!;
    public UiLabel _textButtonEquipOrUnEquip = null!;
    public string _updateCompleteSound = UpdateCompleteSound;
    private readonly UiPopup _popup;
    private readonly UIManager _uiManager;
    private DataSkill? _dataSkill;
    private int _idSkill = -1;
    private bool _ableUpgradeSkill;

    private UpdateSkill(ScreenContext context)
    {
        _uiManager = context.UIManager;
        (_popup, var panel, _exitPopup, _exitInBackground) = HeroPopupLook.Popup(nameof(UpdateSkill), Width, Height, Hide);
        Build(panel);
    }

    public int IdSkill => _idSkill;
    public bool IsOpen => _popup.IsOpen;
    /// <summary>The skill shown, as last read from the player state.</summary>
    public DataSkill? DataSkill => _dataSkill;

    public static UpdateSkill Create(ScreenContext context) => new(context);

    public void Show()
    {
        _uiManager.Ui.Popups.Show(_popup);
        _popup.Alpha = 0f;
        _popup.TweenAlpha(1f, TileFadeIn.Seconds);
    }

    public void Hide() => _popup.Close();

    public void Init(int idSkill, DataSkill dataSkill)
    {
        _upgradeSkillBtn.Button.Active = dataSkill.Level != SkillUpgradeCountGoogleConfig.MaxSkillLevel;
        _textButtonEquipOrUnEquip.Text = Data.HasSkillEquipped(idSkill) ? UnequipText : EquipText;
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
        var skills = SkillBox.Skills(Data);
        _ableUpgradeSkill = skills.CanUpgrade(skill);
        _textLevel.Text = "Level " + (skill.Level + 1);
        HeroPopupLook.ShowPieces(_sliderProgressPiece, _textPiece, skill.Piece, skills.GetNeed(skill), _ableUpgradeSkill, SceneReferences.Constant);
        _ableUpgrade.Active = _ableUpgradeSkill;
        _upgradeSkillBtn.AbleClick(_ableUpgradeSkill);
        _textDescriptionSkill.Text = Config(_idSkill) is { } config
            ? string.Format(CultureInfo.InvariantCulture, config.EffectText, SkillEffect.GetEffectText(_idSkill, skill.Level))
            : "";
    }

    /// <summary>The upgrade button: a level for its pieces; nothing while it cannot be upgraded.</summary>
    public void UpgradeSkill()
    {
        if (!_ableUpgradeSkill || !SkillBox.Skills(Data).UpgradeSkill(_idSkill)) return;
        _dataSkill = Data.GetDataSkill(_idSkill);
        _upgradeSkillBtn.Button.Active = _dataSkill.Level != SkillUpgradeCountGoogleConfig.MaxSkillLevel;
        Reset();
        SceneReferences.Instance.PlayOneShotTargetAudio(_updateCompleteSound);
        Screen.UpdateSkillContent();
    }

    /// <summary>The equip button: out of its slot when equipped, else into the slots by the timeline's rules; then hidden.</summary>
    public void EquipOrUnequip()
    {
        var equipped = SkillBox.Skills(Data).EquipOrUnequip(_idSkill);
        Screen.UpdateSkillSlot();
        _textButtonEquipOrUnEquip.Text = equipped ? UnequipText : EquipText;
        Hide();
    }

    private static DataManager Data => SceneReferences.DataManager;

    private GachaUIState Screen => _uiManager.StateReferences.Gacha;

    private static ActiveSkillsConfig? Config(int id) =>
        SceneReferences.ScriptTableObjectReference.ScriptableActiveSkillsConfig?.ActiveSkills is { } list && id >= 0 && id < list.Count
            ? list[id]
            : null;

    private void Build(UiImage panel)
    {
        _textNameSkill = panel.Add(Widgets.Label("SkillName", "", 72f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 40f, 100f, 150f, 150f));
        _textNameSkill.AutoSize = true;
        var frame = panel.Add(Widgets.Panel("SkillIconFrame", ScreenLook.RoundedSprite, ScreenLook.OutlineColor, 30f).Place(Anchor.Top, 0f, 170f, 280f, 280f));
        frame.Add(Widgets.Panel("SkillIconBack", ScreenLook.RoundedSprite, ScreenLook.PanelDarkColor, 24f).Stretch(6f, 6f, 6f, 6f));
        _iconSkill = frame.Add(new UiImage("SkillIcon").Stretch(30f, 30f, 30f, 30f));
        _iconSkill.PreserveAspect = true;
        _ableUpgrade = frame.Add(Widgets.Image("SkillAbleUpgrade", "UpgradeMark").Place(Anchor.TopRight, 20f, -20f, 80f, 80f).Hidden());
        _textLevel = panel.Add(Widgets.Label("SkillLevel", "", 54f, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Top, 470f, 70f));
        var (fill, text) = HeroPopupLook.PieceBar(panel, "SkillPieceBar", 42f);
        fill.Parent!.Band(Anchor.Top, 550f, 64f, 180f, 180f);
        _sliderProgressPiece = fill;
        _textPiece = text;
        var effect = panel.Add(ScreenLook.Panel("SkillEffectBox", ScreenLook.PanelDarkColor).Band(Anchor.Top, 650f, 170f, 50f, 50f));
        _textDescriptionSkill = effect.Add(Widgets.Label("SkillEffect", "", 50f, ScreenLook.TextColor, FontWeight.Bold).Stretch(30f, 10f, 30f, 10f));
        _textDescriptionSkill.Wrap = true;
        _textDescriptionSkill.AutoSize = true;

        var buttons = panel.Add(Widgets.Row("SkillButtons", 40f).Band(Anchor.Bottom, -50f, 150f, 60f, 60f));
        (_equipSkill, _textButtonEquipOrUnEquip) = HeroPopupLook.BigButton(buttons, "ButtonEquipSkill", HeroPopupLook.EquipColor, EquipOrUnequip);
        _equipSkill.Button.Flex(1f);
        (_upgradeSkillBtn, var upgrade) = HeroPopupLook.BigButton(buttons, "ButtonUpgradeSkill", HeroPopupLook.UpgradeColor, UpgradeSkill);
        _upgradeSkillBtn.Button.Flex(1f);
        upgrade.Text = UpgradeText;
    }
}
