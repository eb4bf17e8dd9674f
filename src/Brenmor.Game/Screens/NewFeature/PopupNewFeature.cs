using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.NewFeature;

/// <summary>
/// Announces a feature that has just opened: one or two boxes shown one after the other, then Confirm. Battle
/// milestones wait in a queue until the UI manager asks (on the way home, after an evolution); a new timeline shows
/// its feature at once.
/// </summary>
public sealed class PopupNewFeature : Component
{
    public const string ConfirmName = "FeatureConfirm";

    /// <summary>The shared values the milestones are read from.</summary>
    public sealed class DataStructure
    {
        public IntReference WinBattle = new();
        public IntReference BattleBeginner = new();
        public FloatReference Timeline = new();
    }

    private readonly DataStructure _dataStructure = new();
    private UiPopup _holder = null!;
    private string[] _iconNavigationBar = [];
    private string _iconDungeonZombie = "";
    private string _iconEvent = "";
    private string _iconHero = "";
    private string[] _iconEquipment = [];
    private string _iconDungeonBoss = "";
    private BoxFeatureUnlock[] _boxFeature = [];
    private ButtonAnimation _buttonConfirm = null!;
    private readonly Queue<BoxFeatureUnlock> _queueBoxFeature = new();
    private readonly Queue<Action> _queueCallPopup = new();
    private BoxFeatureUnlock? _cacheBox;
    private UiRoot _ui = null!;

    /// <summary>Makes the popup's nodes and reads the milestones from the shared values; runs once, before it wakes.</summary>
    public void Build(ScreenContext context, FeatureIcons icons)
    {
        _ui = context.Ui;
        var assets = context.Assets;
        _dataStructure.WinBattle = new IntReference { Variable = assets.WinBattleValue };
        _dataStructure.BattleBeginner = new IntReference { Variable = assets.BattleBeginnerValue };
        _dataStructure.Timeline = new FloatReference { Variable = assets.TimelineValue };
        (_iconNavigationBar, _iconDungeonZombie, _iconEvent, _iconHero) = (icons.NavigationBar, icons.DungeonZombie, icons.Event, icons.Hero);
        (_iconEquipment, _iconDungeonBoss) = (icons.Equipment, icons.DungeonBoss);
        var view = new PopupNewFeatureView();
        (_holder, _boxFeature, _buttonConfirm) = (view.Holder, view.Boxes, view.Confirm);
    }

    public bool IsOpen => _holder.IsOpen;

    protected override void Awake()
    {
        _buttonConfirm.ActionOnClick(ClosePopup);
        foreach (var box in _boxFeature) box.Init(this);
    }

    public void UpdateBattleBeginner(IntEvent battle)
    {
        switch (_dataStructure.BattleBeginner.Value)
        {
            case 1:
                _queueCallPopup.Enqueue(() => UnlockFeature(FeatureUnlock.Battle1));
                break;
            case 5:
                _queueCallPopup.Enqueue(() => UnlockFeature(FeatureUnlock.Battle4));
                break;
        }
    }

    public void UpdateWinBattle(bool value)
    {
        if (_dataStructure.WinBattle.Value == 1) _queueCallPopup.Enqueue(() => UnlockFeature(FeatureUnlock.WinBattle1));
    }

    /// <summary><paramref name="timeline"/> is the new current timeline, counted from 0.</summary>
    public void UpdateTimeline(int timeline)
    {
        switch (timeline)
        {
            case >= 1 and <= 3:
                UnlockFeature(FeatureUnlock.Timeline2 + (timeline - 1));
                break;
            case >= 6 and <= 10:
                UnlockFeature(FeatureUnlock.Timeline7 + (timeline - 6));
                break;
        }
    }

    /// <summary>Runs the waiting announcements in order; the last one stays on screen.</summary>
    public void CheckUnlockFeature()
    {
        if (_queueCallPopup.Count == 0) return;
        foreach (var call in _queueCallPopup.ToArray()) call();
        _queueCallPopup.Clear();
    }

    public void UnlockFeature(FeatureUnlock type)
    {
        _ui.Popups.Show(_holder);
        _buttonConfirm.Button.Active = false;
        _cacheBox = _boxFeature[0];
        foreach (var box in _boxFeature) box.SetBoxActive(false);
        var (first, second) = Boxes(type);
        if (first is { } a)
        {
            _boxFeature[0].FeatureUnlock(a.Icon, a.Name);
            _boxFeature[0].SetBoxActive(true);
        }
        else
        {
            // No box means no clip whose end would bring Confirm: show it now, or the popup could not close.
            _cacheBox = null;
            _buttonConfirm.Button.Active = true;
        }
        if (second is { } b)
        {
            _boxFeature[1].FeatureUnlock(b.Icon, b.Name);
            _queueBoxFeature.Enqueue(_boxFeature[1]);
        }
    }

    /// <summary>A box's clip ended: the next box, or Confirm after the last.</summary>
    public void NextBox()
    {
        _buttonConfirm.Button.Active = _queueBoxFeature.Count == 0;
        if (_queueBoxFeature.Count == 0) return;
        _cacheBox?.SetBoxActive(false);
        _cacheBox = _queueBoxFeature.Dequeue();
        _cacheBox.SetBoxActive(true);
    }

    public void ClosePopup() => _holder.Close();

    /// <summary>The icon and name of each box a feature shows; anything outside the table counts as the first battle.</summary>
    public ((string Icon, string Name)? First, (string Icon, string Name)? Second) Boxes(FeatureUnlock type) => type switch
    {
        FeatureUnlock.Battle4 => ((_iconNavigationBar[1], "Shop"), (_iconNavigationBar[2], "Support")),
        FeatureUnlock.WinBattle1 => ((_iconNavigationBar[3], "Dungeon"), null),
        FeatureUnlock.Timeline2 => ((_iconDungeonZombie, "Dungeon Zombie"), (_iconEvent, "Event")),
        FeatureUnlock.Timeline3 => ((_iconHero, "Hero"), null),
        FeatureUnlock.Timeline4 => ((_iconDungeonBoss, "Dungeon Boss"), (_iconEquipment[0], "Weapon Item")),
        FeatureUnlock.Timeline5 or FeatureUnlock.Timeline6 => (null, null),
        FeatureUnlock.Timeline7 => ((_iconEquipment[1], "Armor Item"), null),
        FeatureUnlock.Timeline8 => ((_iconEquipment[2], "Helmet Item"), null),
        FeatureUnlock.Timeline9 => ((_iconEquipment[3], "Neck Item"), null),
        FeatureUnlock.Timeline10 => ((_iconEquipment[4], "Ring Item"), null),
        FeatureUnlock.Timeline11 => ((_iconEquipment[5], "Belt Item"), null),
        _ => ((_iconNavigationBar[0], "Upgrade"), null),
    };
}
