using System.Globalization;
using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Dungeon;

/// <summary>
/// The dungeon screen's nodes: a stone backdrop, the title, and one card per mode (its picture, what it is, today's
/// entries and the button that opens its popup), each with a padlock cover while the mode is still locked.
/// </summary>
public sealed class DungeonView
{
    public const string Title = "Dungeon";
    public const float CardWidth = 960f;
    public const float CardHeight = 600f;
    private const float ZombieRushTop = 380f;
    private const float BossDungeonTop = 1040f;
    /// <summary>The floor begins under the last card, so no card straddles the edge where the two tones meet.</summary>
    public const float FloorTop = BossDungeonTop + CardHeight + FloorGap;
    private const float FloorGap = 40f;
    private const float SectionIn = 0.25f;
    private const float SectionOut = 0.2f;

    public DungeonView(UiNode view, PopupDungeon zombieRush, PopupDungeon bossDungeon)
    {
        Holder = view.Add(Widgets.Node("DungeonHolder").Stretch());
        Holder.Add(Widgets.Box("DungeonBackdrop", Theme.DungeonBackdrop).Stretch()).CatchTaps();
        Holder.Add(Widgets.Box("DungeonFloor", Theme.DungeonFloor).Stretch(0f, FloorTop, 0f, 0f)).PassThrough();
        ScreenLook.Heading(Holder, Title);
        Content = Holder.Add(Widgets.Node("DungeonCards").Stretch());
        ZombieRush = new DungeonCard(Content, "ZombieRush", zombieRush, ZombieRushTop, "Hold the castle against the horde and win gems.",
            LockText(DungeonUIState.ZombieRushFromTimeline));
        BossDungeon = new DungeonCard(Content, "BossDungeon", bossDungeon, BossDungeonTop, "Slay the boss for meat and hero equipment.",
            LockText(DungeonUIState.BossDungeonFromTimeline));
        OpenState = new UIAnimationSector(Content, SectionIn, SectionOut,
            UIAnimation.FadeAndMove(ZombieRush.Card, new Vector2(0f, 120f)),
            UIAnimation.FadeAndMove(BossDungeon.Card, new Vector2(0f, 160f)));
    }

    /// <summary>The screen's root, hidden while a dungeon battle runs.</summary>
    public UiNode Holder { get; }
    /// <summary>The cards, the lobby part of the screen.</summary>
    public UiNode Content { get; }
    public DungeonCard ZombieRush { get; }
    public DungeonCard BossDungeon { get; }
    /// <summary>The screen's entry animation.</summary>
    public UIAnimationSector OpenState { get; }

    // Timelines are shown counted from 1.
    private static string LockText(int fromTimeline) => string.Create(CultureInfo.InvariantCulture, $"Unlocks at timeline {fromTimeline + 1}");
}
