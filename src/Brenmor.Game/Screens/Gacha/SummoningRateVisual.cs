using System.Globalization;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The summon-rate panel: the chance of each rarity, with a level selector from 1 to 10 that wraps (the rates shown are the same).</summary>
public sealed class SummoningRateVisual
{
    public const int Levels = 10;

    public UiPopup _holder = null!;
    public UiImage[] _visualColorRare = new UiImage[4];
    public UiLabel[] _textColorRare = new UiLabel[4];
    public UiLabel[] _textRating = new UiLabel[4];
    public ButtonAnimation _exit = null!;
    public ButtonAnimation _previousRate = null!;
    public ButtonAnimation _nextRate = null!;
    public UiLabel _currentLevel = null!;
    public int _level;
    private UIManager _uiManager = null!;

    private static readonly string[] RarityNames = ["Common", "Rare", "Epic", "Legendary"];

    public static SummoningRateVisual Create(ScreenContext context)
    {
        var v = new SummoningRateVisual { _uiManager = context.UIManager };
        var holder = Widgets.Popup(nameof(SummoningRateVisual));
        holder.Active = false;
        v._holder = holder;
        var panel = holder.Add(ScreenLook.Panel("SummonRatePanel", ScreenLook.PanelColor).Place(Anchor.Center, 0f, 0f, 820f, 900f));
        panel.RaycastTarget = true;
        panel.Add(Widgets.Label("SummonRateTitle", "Summon Rates", 68f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 40f, 96f)).PassThrough();
        v._exit = ScreenLook.CloseButton(panel, v.ClosePopup);
        var selector = panel.Add(Widgets.Node("SummonRateLevel").Place(Anchor.Top, 0f, 160f, 600f, 100f));
        v._currentLevel = selector.Add(Widgets.Label("SummonRateLevelText", "", 56f, ScreenLook.TextColor, FontWeight.Bold).Stretch(100f, 0f, 100f, 0f));
        v._previousRate = Arrow(selector, "PreviousRate", "<", Anchor.Left, () => v.Step(-1));
        v._nextRate = Arrow(selector, "NextRate", ">", Anchor.Right, () => v.Step(1));
        for (var i = 0; i < 4; i++)
        {
            var row = panel.Add(ScreenLook.Panel("SummonRateRow" + i, ScreenLook.PanelDarkColor, 24f).Place(Anchor.Top, 0f, 300f + i * 136f, 700f, 116f));
            v._visualColorRare[i] = row.Add(Widgets.Panel("SummonRateSwatch" + i, ScreenLook.RoundedSprite, Color4.White, 16f).Place(Anchor.Left, 22f, 0f, 60f, 60f));
            v._textColorRare[i] = row.Add(Widgets.Label("SummonRateName" + i, RarityNames[i], 50f, Color4.White, FontWeight.Bold).Stretch(110f, 0f, 200f, 0f));
            v._textColorRare[i].HorizontalAlign = HorizontalAlign.Left;
            v._textRating[i] = row.Add(Widgets.Label("SummonRate" + i, "", 50f, ScreenLook.TextColor, FontWeight.Bold).Stretch(0f, 0f, 30f, 0f));
            v._textRating[i].HorizontalAlign = HorizontalAlign.Right;
        }
        return v;
    }

    public void OpenPopup()
    {
        UpdateVisual();
        _uiManager.Ui.Popups.Show(_holder);
    }

    public void ClosePopup() => _holder.Close();

    public void UpdateVisual() => UpdateVisual(_level);

    public void UpdateVisual(int level)
    {
        var c = SceneReferences.Constant;
        Color4[] colours = [c.CommonColor, c.RareColor, c.EpicColor, c.LegendaryColor];
        var rates = SceneReferences.ScriptTableObjectReference.ListCardConfig!.GachaRating.SummonCardRateAll;
        float[] shown = [rates.DropRateCommon, rates.DropRateRare, rates.DropRateEpic, rates.DropRateLegendary];
        for (var i = 0; i < 4; i++)
        {
            _visualColorRare[i].Color = _textColorRare[i].Color = colours[i];
            _textRating[i].Text = shown[i].ToString("n0", CultureInfo.CurrentCulture) + "%";
        }
        _currentLevel.Text = "Level " + (level + 1);
    }

    private void Step(int by)
    {
        _level = (_level + by + Levels) % Levels;
        UpdateVisual(_level);
    }

    private static ButtonAnimation Arrow(UiNode selector, string name, string mark, Anchor side, Action onClick)
    {
        var button = selector.Add(Widgets.Button(name, ScreenLook.CircleSprite, color: ScreenLook.OutlineColor).Place(side, 0f, 0f, 96f, 96f));
        button.Add(Widgets.Image(name + "Fill", ScreenLook.CircleSprite, ScreenLook.Hex("#F5A623")).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        button.Add(Widgets.Label(name + "Mark", mark, 56f, ScreenLook.TextColor, FontWeight.Bold).Stretch()).PassThrough();
        return new ButtonAnimation(button, onClick);
    }
}
