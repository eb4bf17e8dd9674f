using Brenmor.Engine.Ui;
using Brenmor.InAppAdvertising.StandIns;

namespace Brenmor.Desktop.Monetization;

/// <summary>
/// The advert consent question in the game's own look, the panel of the first launch's terms: its title and body over
/// Agree beside Decline, each as wide as the other. It shows while the question is open and pops in each time.
/// </summary>
public sealed class ConsentDialogView
{
    private const float AnswerGap = Theme.ButtonGap;
    private const float AnswerWidth = (LaunchPanel.Width - 2f * Theme.PanelMargin - AnswerGap) / 2f;
    private const float BodyToAnswers = 60f;

    /// <param name="parent">A node that stays shown: the binding that opens the question hangs on it.</param>
    public ConsentDialogView(UiNode parent, ConsentDialogModel dialog)
    {
        Root = parent.Add(Widgets.Node("Consent").Stretch().CatchTaps().Hidden());
        var height = LaunchPanel.UnderBody + BodyToAnswers + LaunchPanel.ButtonHeight - LaunchPanel.FootY;
        var panel = new LaunchPanel(Root, "Consent", ConsentDialogModel.Title, ConsentDialogModel.Body, height);
        var answers = panel.Panel.Add(Widgets.Row("ConsentAnswers", AnswerGap)
            .Place(Anchor.Bottom, 0f, LaunchPanel.FootY, 2f * AnswerWidth + AnswerGap, LaunchPanel.ButtonHeight));
        Agree = Answer(answers, "ConsentAgree", ConsentDialogModel.AgreeLabel, Theme.Confirm, dialog.Agree);
        Decline = Answer(answers, "ConsentDecline", ConsentDialogModel.DeclineLabel, Theme.Link, dialog.Decline);
        var root = Root;
        var opening = panel.Opening;
        parent.Bind(() => dialog.IsVisible, on =>
        {
            root.Active = on;
            if (on) opening.PlayAnimationFadeIn(0f);
        });
    }

    /// <summary>The veil over everything, with the panel; shown while the question is open.</summary>
    public UiNode Root { get; }
    public ButtonAnimation Agree { get; }
    public ButtonAnimation Decline { get; }

    private static ButtonAnimation Answer(UiNode row, string name, string text, Engine.Tweens.Color4 face, Action onClick) =>
        LaunchPanel.Button(row, name, text, face).Sized(AnswerWidth, LaunchPanel.ButtonHeight).Animated(onClick);
}
