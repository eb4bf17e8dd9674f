using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The dungeon screen's nodes: a stone backdrop, the title, and one card per mode (its picture, what it is, today's
/// entries and the button that opens its popup), each with a padlock cover while the mode is still locked.
/// </summary>
public sealed class DungeonView
{
    public const float CardWidth = 960f;
    public const float CardHeight = 600f;
    public static readonly Color4 BackdropColor = ScreenLook.Hex("#221E33");
    public static readonly Color4 EnterColor = ScreenLook.Hex("#F5A623");

    public DungeonView(UiNode view, DungeonUIState screen, PopupDungeon zombieRush, PopupDungeon bossDungeon)
    {
        Holder = view.Add(Widgets.Node("DungeonHolder").Stretch());
        Holder.Add(Widgets.Box("DungeonBackdrop", BackdropColor).Stretch()).CatchTaps();
        Holder.Add(Widgets.Box("DungeonFloor", ScreenLook.Hex("#1A1726")).Band(Anchor.Bottom, 0f, 700f)).PassThrough();
        ScreenLook.Heading(Holder, "Dungeon");
        Content = Holder.Add(Widgets.Node("DungeonCards").Stretch());
        ZombieRush = new DungeonCard(Content, "ZombieRush", zombieRush, 380f, "Hold the castle against the horde and win gems.",
            "Unlocks at timeline " + (DungeonUIState.ZombieRushFromTimeline + 1), screen.OpenPopupZombieRush);
        BossDungeon = new DungeonCard(Content, "BossDungeon", bossDungeon, 1040f, "Slay the boss for meat and hero equipment.",
            "Unlocks at timeline " + (DungeonUIState.BossDungeonFromTimeline + 1), screen.OpenPopupBossDungeon);
        OpenState = new UIAnimationSector(Content, 0.25f, 0.2f,
            UIAnimation.FadeAndMove(ZombieRush.Card, new System.Numerics.Vector2(0f, 120f)),
            UIAnimation.FadeAndMove(BossDungeon.Card, new System.Numerics.Vector2(0f, 160f)));
    }

    /// <summary>The screen's root, hidden while a dungeon battle runs.</summary>
    public UiNode Holder { get; }
    /// <summary>The cards, the lobby part of the screen.</summary>
    public UiNode Content { get; }
    public DungeonCard ZombieRush { get; }
    public DungeonCard BossDungeon { get; }
    /// <summary>The screen's entry animation.</summary>
    public UIAnimationSector OpenState { get; }
}
