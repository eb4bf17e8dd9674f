/*
 * Builds the summon reveal's node tree once, in its constructor, and exposes what PopupPlayGacha
 * drives: the popup, its faces and the close button. It wires no clicks and runs no timers;
 * PopupPlayGacha does the filling, timing and closing. The number of faces comes from
 * PopupPlayGacha.Faces, so the grid's rows and the array follow that constant.
 */
using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Gacha;

/// <summary>The summon reveal's nodes: a dark veil, the panel with its title, a grid of ten faces in two rows, and the OK button.</summary>
public sealed class PopupPlayGachaView
{
    private const float VeilAlpha = 0.85f;
    private const float PanelWidth = 1040f;
    private const float PanelHeight = 880f;
    private const float PanelRaise = 40f;
    private const float TitleTop = 34f;
    private const float TitleHeight = 100f;
    private const float TitleSize = 72f;
    private const float FacesTop = 160f;
    private const int FaceColumns = 5;
    private const float FaceGap = 16f;
    private const float FaceRowGap = 24f;
    private const float CloseBottom = 40f;
    private const float CloseWidth = 420f;
    private const float CloseHeight = 130f;

    public PopupPlayGachaView(Constant constant, SoundManager sound)
    {
        Holder = Widgets.Popup(nameof(PopupPlayGacha));
        Holder.Active = false;
        Holder.DimColor = Theme.Outline.WithAlpha(VeilAlpha);
        var panel = Holder.Add(ScreenLook.Panel("PlayGachaPanel", Theme.Panel).Place(Anchor.Center, 0f, -PanelRaise, PanelWidth, PanelHeight).CatchTaps());
        panel.Add(Widgets.Label("PlayGachaTitle", PopupPlayGacha.Title, TitleSize, Theme.Title, FontWeight.Bold).Band(Anchor.Top, TitleTop, TitleHeight))
            .PassThrough();
        // Whole-number division: 10 faces in 5 columns make 2 rows. A count that 5 doesn't divide
        // would round down and size the grid a row too short.
        var rows = PopupPlayGacha.Faces / FaceColumns;
        // Five card widths plus four gaps of 16 across, two card heights plus one gap of 24 down.
        var faces = panel.Add(Widgets.Grid("PlayGachaFaces", new Vector2(CardGacha.Width, CardGacha.Height), FaceColumns, FaceGap, FaceRowGap)
            .Place(Anchor.Top, 0f, FacesTop, FaceColumns * CardGacha.Width + (FaceColumns - 1) * FaceGap, rows * CardGacha.Height + (rows - 1) * FaceRowGap));
        ((GridLayout)faces.Layout!).Align = LayoutAlign.Center;
        // Property initialisers run before the constructor body, so Faces already has its 10 empty
        // slots here.
        for (var i = 0; i < Faces.Length; i++) Faces[i] = new CardGacha(faces, i, constant, sound);

        var close = ButtonStyle.Wide(Theme.Confirm, Theme.ButtonTextSize) with { TextInset = 0f, Cover = Theme.Shut };
        Close = ThemeButton.Build(panel, "ButtonClosePlayGacha", "OK", close).Place(Anchor.Bottom, 0f, -CloseBottom, CloseWidth, CloseHeight).Animated();
    }

    public UiPopup Holder { get; }
    public CardGacha[] Faces { get; } = new CardGacha[PopupPlayGacha.Faces];
    /// <summary>Greyed until every face has opened.</summary>
    public ButtonAnimation Close { get; }
}
