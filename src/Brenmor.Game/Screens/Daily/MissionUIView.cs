using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Daily;

/// <summary>
/// The mission strip's nodes, a panel at the home screen's top right: its title with one mark per mission of the day
/// beside it, the mission's name line, the gem reward and, hidden until the target is reached, the claim button in
/// a holder of its own that the pulse scales.
/// </summary>
public sealed class MissionUIView
{
    public const float Width = 560f;
    public const float Height = 250f;
    public const float Top = 220f;
    public const string Title = "Daily Mission";
    public const string ClaimLabel = "Claim";
    private const float Margin = 24f;
    private const float Corner = 36f;
    private const float MarkSize = 34f;
    private const float MarkGap = 8f;
    private const int MarksShown = 5;
    private const float ClaimWidth = 240f;
    private const float ClaimHeight = 90f;

    public MissionUIView(UiNode parent)
    {
        Root = parent.Add(ScreenLook.Panel("MissionUI", Theme.Panel, Corner).Place(Anchor.TopRight, -Margin, Top, Width, Height).Hidden());
        Root.WithPivot(1f, 0f);
        Root.RaycastTarget = true;
        var title = Root.Add(Widgets.Label("MissionTitle", Title, 38f, Theme.Title, FontWeight.Bold).Band(Anchor.Top, 18f, 50f, Margin, 250f));
        title.HorizontalAlign = HorizontalAlign.Left;
        title.PassThrough();
        var marks = Root.Add(Widgets.Row("MissionMarks", spacing: MarkGap)
            .Place(Anchor.TopRight, -Margin, 26f, MarksShown * MarkSize + (MarksShown - 1) * MarkGap, MarkSize).WithPivot(1f, 0f)).PassThrough();
        Marks = new UiImage[MissionManager.ChainDone];
        for (var i = 0; i < Marks.Length; i++)
            Marks[i] = marks.Add(Widgets.Image("MissionMark" + i, Theme.CircleSprite, Theme.MarkOff).Sized(MarkSize, MarkSize));
        NameQuest = Root.Add(Widgets.Label("MissionName", "", 40f, Theme.Text, FontWeight.Bold).Band(Anchor.Top, 80f, 60f, Margin, Margin));
        NameQuest.HorizontalAlign = HorizontalAlign.Left;
        NameQuest.PassThrough();
        Reward = Root.Add(Widgets.Label("MissionReward", "", 44f, Theme.Gold, FontWeight.Bold).Band(Anchor.Bottom, -22f, 80f, Margin, 280f));
        Reward.HorizontalAlign = HorizontalAlign.Left;
        Reward.PassThrough();
        // The pulse breathes around the button, so the press squash of the button itself stays its own.
        DoneTask = Root.Add(Widgets.Node("ClaimMissionPulse").Place(Anchor.BottomRight, -20f, -18f, ClaimWidth, ClaimHeight).WithPivot(1f, 1f));
        var claim = ThemeButton.Build(DoneTask, "ClaimMission", ClaimLabel,
            new ButtonStyle(Theme.Action, 44f) { Rim = Theme.PanelRim, Corner = 26f, Slice = 30f, TextInset = 0f });
        claim.Button.Stretch();
        Claim = claim.Animated();
        DoneTask.Hidden();
    }

    public UiImage Root { get; }
    /// <summary>One mark per mission of the day, lit once it is done.</summary>
    public UiImage[] Marks { get; }
    public UiLabel NameQuest { get; }
    public UiLabel Reward { get; }
    /// <summary>The reached look: the claim button over the reward.</summary>
    public UiNode DoneTask { get; }
    public ButtonAnimation Claim { get; }
}
