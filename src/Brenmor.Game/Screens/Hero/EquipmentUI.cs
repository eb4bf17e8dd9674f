using Brenmor.DataConfigGame;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor;

/// <summary>
/// One item picture of the hero tab: a tile of the owned list (level, pieces toward the next level, equipped mark)
/// or one of the hero's six slots (the item in use, or empty, or locked). A tap opens the item's popup.
/// </summary>
public sealed class EquipmentUI
{
    public const float TileWidth = 150f;
    public const float TileHeight = 204f;
    public const float SlotSize = 144f;

    public readonly EquipmentUIType _equipmentUIType;
    public readonly UiLabel _textLevelEquipment;
    public readonly UiImage _iconRarityEquipment;
    public readonly UiImage _iconEquipment;
    public readonly ButtonAnimation _buttonOpenEquipmentDetail;
    public readonly UiImage _iconEquipped;
    public readonly UiNode _canvasGroup;
    public readonly UiImage? _progressPiece;
    public readonly UiLabel? _textPieceEquipment;
    public readonly UiNode? _ableUpgradeIcon;
    public readonly UiNode? _lockEquipment;
    public readonly UiNode? _usingEquipment;
    public TypeEquipment _equipmentType;
    private readonly UiImage? _emptyLook;
    private readonly UiImage? _equippedCheck;
    private GachaHeroTab _gachaHeroTab = null!;
    private DataEquipment? _dataEquipment;
    private DataManager _dataManager = null!;

    /// <summary>
    /// Builds the widget's node, called <paramref name="name"/> (its button too, plus "Button"); a slot widget shows
    /// <paramref name="slotLook"/>, faint, while empty.
    /// </summary>
    public EquipmentUI(EquipmentUIType type, string name, TypeEquipment slot = TypeEquipment.Armor, string? slotLook = null)
    {
        _equipmentUIType = type;
        _equipmentType = slot;
        var inventory = type == EquipmentUIType.Inventory;
        _canvasGroup = Widgets.Node(name).Sized(inventory ? TileWidth : SlotSize, inventory ? TileHeight : SlotSize);
        var button = _canvasGroup.Add(Widgets.Button(name + "Button", null).Stretch());
        _buttonOpenEquipmentDetail = new ButtonAnimation(button, OpenPopupEquipment);
        var frameHolder = button.Add(Widgets.Node("FrameHolder")).PassThrough();
        if (inventory) frameHolder.Band(Anchor.Top, 0f, TileWidth);
        else frameHolder.Stretch();
        // The equipped mark sits behind the frame as a wider rim of the rarity's art.
        _iconEquipped = frameHolder.Add(new UiImage("Equipped").Stretch(-10f, -10f, -10f, -10f).Hidden());
        _iconEquipped.Color = Color4.White.WithAlpha(0.9f);
        _iconRarityEquipment = frameHolder.Add(Widgets.Image("Frame", "EquipmentCommon").Stretch());
        if (!inventory && slotLook is not null)
            _emptyLook = frameHolder.Add(Widgets.Image("EmptyLook", slotLook, ScreenLook.OutlineColor.WithAlpha(0.45f)).Stretch(34f, 34f, 34f, 34f));
        var holder = frameHolder;
        if (!inventory) holder = _usingEquipment = frameHolder.Add(Widgets.Node("InUse").Stretch().Hidden());
        _iconEquipment = holder.Add(new UiImage("Icon").Stretch(22f, 16f, 22f, 40f));
        _iconEquipment.PreserveAspect = true;
        _textLevelEquipment = holder.Add(Widgets.Label("Level", "", 40, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Bottom, -8f, 48f));
        if (inventory)
        {
            _equippedCheck = frameHolder.Add(Widgets.Image("EquippedCheck", "Check").Place(Anchor.TopLeft, -8f, -8f, 64f, 64f).Hidden());
            var bar = button.Add(Widgets.Panel("PieceBar", ScreenLook.RoundedSprite, ScreenLook.OutlineColor, 16f).Band(Anchor.Bottom, 0f, 52f, 4f, 4f));
            _progressPiece = bar.Add(new UiImage("PieceFill").Stretch(5f, 5f, 5f, 5f));
            _textPieceEquipment = bar.Add(Widgets.Label("Pieces", "", 34, ScreenLook.TextColor, FontWeight.Bold).Stretch());
            _ableUpgradeIcon = frameHolder.Add(Widgets.Image("AbleUpgrade", "UpgradeMark").Place(Anchor.TopRight, 10f, -10f, 64f, 64f).Hidden());
        }
        else
        {
            _lockEquipment = frameHolder.Add(Widgets.Node("LockMark").Stretch().Hidden());
            _lockEquipment.Add(Widgets.Panel("LockShade", ScreenLook.RoundedSprite, ScreenLook.OutlineColor.WithAlpha(0.6f), 24f).Stretch());
            _lockEquipment.Add(Widgets.Image("Lock", "Lock").Place(Anchor.Center, 0f, 0f, 80f, 80f));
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
        _textLevelEquipment.Text = "Lv. " + (level + 1);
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
        if (data is null) return;
        var equipment = _gachaHeroTab.HeroEquipment;
        var can = equipment.CanUpgrade(data);
        HeroPopupLook.ShowPieces(_progressPiece!, _textPieceEquipment!, data.Piece, equipment.GetNeed(data), can, _gachaHeroTab.Constant);
        _ableUpgradeIcon!.Active = can;
    }

    /// <summary>The equipped mark: shown while any of the six slots holds this item.</summary>
    public void Reload()
    {
        _iconEquipped.Active = _dataEquipment is { } d && EquipmentSlots.IsEquipped(_dataManager.GetEquipmentHero(), d.ID);
        if (_equippedCheck is not null) _equippedCheck.Active = _iconEquipped.Active;
    }

    public void OpenPopupEquipment()
    {
        if (_dataEquipment is not { } data || data.ID == Constant.EmptySlot) return;
        if (_equipmentUIType == EquipmentUIType.Using && EquipmentSlots.IsLocked(_dataManager.GetEquipmentHero(), _equipmentType)) return;
        if (_equipmentUIType == EquipmentUIType.Inventory) Reload();
        _gachaHeroTab.OpenPopupEquipmentDetail(data.ID);
    }

    public void PlayAnimationFadeIn(float delay) => TileFadeIn.Play(_canvasGroup, delay);
}
