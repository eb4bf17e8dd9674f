using System.Globalization;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor.Screens.Hero;

/// <summary>
/// One item picture of the hero tab: a tile of the owned list (level, pieces toward the next level, equipped mark)
/// or one of the hero's six slots (the item in use, or empty, or locked). A tap opens the item's popup.
/// </summary>
public sealed class EquipmentUI
{
    public const float TileWidth = 150f;
    public const float TileHeight = 196f;
    public const float SlotSize = 136f;

    private const float EquippedRim = 10f;
    private const float EquippedAlpha = 0.9f;
    private const float EmptyInset = 34f;
    private const float EmptyAlpha = 0.45f;
    private const float LevelSize = 40f;
    private const float LevelHeight = 44f;
    private const float LevelBottom = 4f;
    // The picture stands above the level, so the two never overlap.
    private const float IconSide = 28f;
    private const float IconTop = 12f;
    private const float IconBottom = LevelBottom + LevelHeight;
    private const float MarkSize = 64f;
    private const float BarHeight = 44f;
    private const float BarCorner = 16f;
    private const float BarInset = 4f;
    private const float BarFillInset = 5f;
    private const float PieceSize = 34f;
    private const float LockShadeAlpha = 0.6f;
    private const float LockCorner = 24f;
    private const float LockSize = 80f;

    private readonly EquipmentUIType _equipmentUIType;
    private readonly UiLabel _textLevelEquipment;
    private readonly UiImage _iconRarityEquipment;
    private readonly UiImage _iconEquipment;
    private readonly ButtonAnimation _buttonOpenEquipmentDetail;
    private readonly UiImage _iconEquipped;
    private readonly UiNode _canvasGroup;
    private readonly UiImage? _progressPiece;
    private readonly UiLabel? _textPieceEquipment;
    private readonly UiNode? _ableUpgradeIcon;
    private readonly UiNode? _lockEquipment;
    private readonly UiNode? _usingEquipment;
    private readonly TypeEquipment _equipmentType;
    private readonly UiImage? _emptyLook;
    private readonly UiImage? _equippedCheck;
    private GachaHeroTab _gachaHeroTab = null!;
    private DataEquipment? _dataEquipment;
    private DataManager _dataManager = null!;

    /// <summary>
    /// Builds the widget's node, called <paramref name="name"/> (its button and parts too, plus "Button", "Frame",
    /// "Icon", "Level", ...); a slot widget shows <paramref name="slotLook"/>, faint, while empty.
    /// </summary>
    public EquipmentUI(EquipmentUIType type, string name, TypeEquipment slot = TypeEquipment.Armor, string? slotLook = null)
    {
        _equipmentUIType = type;
        _equipmentType = slot;
        var inventory = type == EquipmentUIType.Inventory;
        _canvasGroup = Widgets.Node(name).Sized(inventory ? TileWidth : SlotSize, inventory ? TileHeight : SlotSize);
        var button = _canvasGroup.Add(Widgets.Button(name + "Button", null).Stretch());
        _buttonOpenEquipmentDetail = new ButtonAnimation(button, OpenPopupEquipment);
        var frameHolder = button.Add(Widgets.Node(name + "FrameHolder"));
        if (inventory) frameHolder.Band(Anchor.Top, 0f, TileWidth);
        else frameHolder.Stretch();
        // The equipped mark sits behind the frame as a wider rim of the rarity's art.
        _iconEquipped = frameHolder.Add(new UiImage(name + "Equipped").Stretch(-EquippedRim, -EquippedRim, -EquippedRim, -EquippedRim).Hidden());
        _iconEquipped.Color = Color4.White.WithAlpha(EquippedAlpha);
        _iconRarityEquipment = frameHolder.Add(Widgets.Image(name + "Frame", "EquipmentCommon").Stretch());
        if (!inventory && slotLook is not null)
            _emptyLook = frameHolder.Add(Widgets.Image(name + "EmptyLook", slotLook, Theme.Outline.WithAlpha(EmptyAlpha))
                .Stretch(EmptyInset, EmptyInset, EmptyInset, EmptyInset));
        var holder = frameHolder;
        if (!inventory) holder = _usingEquipment = frameHolder.Add(Widgets.Node(name + "InUse").Stretch().Hidden());
        _iconEquipment = holder.Add(new UiImage(name + "Icon").Stretch(IconSide, IconTop, IconSide, IconBottom));
        _iconEquipment.PreserveAspect = true;
        _textLevelEquipment = holder.Add(Widgets.Label(name + "Level", "", LevelSize, Theme.Text, FontWeight.Bold).Band(Anchor.Bottom, -LevelBottom, LevelHeight));
        if (inventory)
        {
            _equippedCheck = frameHolder.Add(Widgets.Image(name + "EquippedCheck", "Check").Place(Anchor.TopLeft, -8f, -8f, MarkSize, MarkSize).Hidden());
            var bar = button.Add(Widgets.Panel(name + "PieceBar", Theme.RoundedSprite, Theme.Outline, BarCorner).Band(Anchor.Bottom, 0f, BarHeight, BarInset, BarInset));
            _progressPiece = bar.Add(new UiImage(name + "PieceFill").Stretch(BarFillInset, BarFillInset, BarFillInset, BarFillInset));
            _textPieceEquipment = bar.Add(Widgets.Label(name + "Pieces", "", PieceSize, Theme.Text, FontWeight.Bold).Stretch());
            _ableUpgradeIcon = frameHolder.Add(Widgets.Image(name + "AbleUpgrade", "UpgradeMark").Place(Anchor.TopRight, 10f, -10f, MarkSize, MarkSize).Hidden());
        }
        else
        {
            _lockEquipment = frameHolder.Add(Widgets.Node(name + "LockMark").Stretch().Hidden());
            _lockEquipment.Add(Widgets.Panel(name + "LockShade", Theme.RoundedSprite, Theme.Outline.WithAlpha(LockShadeAlpha), LockCorner).Stretch());
            _lockEquipment.Add(Widgets.Image(name + "Lock", "Lock").Place(Anchor.Center, 0f, 0f, LockSize, LockSize));
        }
    }

    public UiNode View => _canvasGroup;
    /// <summary>The item shown; none for an empty slot.</summary>
    public DataEquipment? DataEquipment => _dataEquipment;
    public bool IsEquippedMarkShown => _iconEquipped.Active;

    public void Init(GachaHeroTab gachaHeroTab, DataManager dataManager)
    {
        _gachaHeroTab = gachaHeroTab;
        _dataManager = dataManager;
    }

    public void UpdateContent(DataEquipment? data, Rarity rarity, int level, string? icon, bool inUse, bool inLock)
    {
        _dataEquipment = data;
        ShowLevel(level);
        _iconEquipment.Sprite = icon;
        _iconEquipment.Active = !string.IsNullOrEmpty(icon);
        if (_gachaHeroTab.Constant.GetRarityEquipmentIcon(rarity) is { } frame)
        {
            _iconRarityEquipment.Sprite = frame;
            _iconEquipped.Sprite = frame;
        }
        if (_equipmentUIType == EquipmentUIType.Using)
        {
            if (_usingEquipment is not null) _usingEquipment.Active = inUse;
            if (_lockEquipment is not null) _lockEquipment.Active = inLock;
            if (_emptyLook is not null) _emptyLook.Active = !inUse && !inLock;
            return;
        }
        if (data is not null) ShowPieces(data);
    }

    /// <summary>
    /// The equipped mark: shown while any of the six slots holds this item. A tile also shows its record's level and
    /// pieces again, so an upgrade in the popup shows on it at once rather than at the grid's next rebuild.
    /// </summary>
    public void Reload()
    {
        _iconEquipped.Active = _dataEquipment is { } d && EquipmentSlots.IsEquipped(_dataManager.GetEquipmentHero(), d.ID);
        if (_equippedCheck is not null) _equippedCheck.Active = _iconEquipped.Active;
        if (_equipmentUIType == EquipmentUIType.Inventory && _dataEquipment is { } item)
        {
            ShowLevel(item.Level);
            ShowPieces(item);
        }
    }

    public void OpenPopupEquipment()
    {
        if (_dataEquipment is not { } data || data.ID == Constant.EmptySlot) return;
        if (_equipmentUIType == EquipmentUIType.Using && EquipmentSlots.IsLocked(_dataManager.GetEquipmentHero(), _equipmentType)) return;
        if (_equipmentUIType == EquipmentUIType.Inventory) Reload();
        _gachaHeroTab.OpenPopupEquipmentDetail(data.ID);
    }

    public void PlayAnimationFadeIn(float delay) => TileFadeIn.Play(_canvasGroup, delay);

    private void ShowLevel(int level) => _textLevelEquipment.Text = string.Create(CultureInfo.InvariantCulture, $"Lv. {level + 1}");

    // An inventory tile's bar and can-upgrade mark; a slot widget has neither.
    private void ShowPieces(DataEquipment data)
    {
        if (_progressPiece is null || _textPieceEquipment is null || _ableUpgradeIcon is null) return;
        var equipment = _gachaHeroTab.HeroEquipment;
        var can = equipment.CanUpgrade(data);
        HeroPopupLook.ShowPieces(_progressPiece, _textPieceEquipment, data.Piece, equipment.GetNeed(data), can, _gachaHeroTab.Constant);
        _ableUpgradeIcon.Active = can;
    }
}
