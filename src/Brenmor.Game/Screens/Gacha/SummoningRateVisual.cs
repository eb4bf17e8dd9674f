/*
 * Drives the summon-rate panel: it fills the rows from the card config and steps the level shown.
 * Build must run once before anything else, because it creates the nodes and stores the context
 * that the other methods use. Opening and stepping both go through UpdateVisual, which rewrites
 * the rows and the level text.
 */
using System.Globalization;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Gacha;

/// <summary>The summon-rate panel: the chance of each rarity, with a level selector from 1 to 10 that wraps (the rates shown are the same).</summary>
public sealed class SummoningRateVisual
{
    public const int Levels = 10;
    public const int Rarities = 4;

    private UiPopup _holder = null!;
    private UiImage[] _visualColorRare = [];
    private UiLabel[] _textColorRare = [];
    private UiLabel[] _textRating = [];
    private ButtonAnimation _exit = null!;
    private ButtonAnimation _previousRate = null!;
    private ButtonAnimation _nextRate = null!;
    private UiLabel _currentLevel = null!;
    /// <summary>
    /// Zero-based, kept within 0 to Levels - 1 by Step. Closing does not reset it, so the panel
    /// reopens on the level last chosen.
    /// </summary>
    private int _level;
    // Scene wiring of our own.
    private UiRoot _ui = null!;
    private Constant _constant = null!;
    private ScriptTableObjectReference _content = null!;

    /// <summary>Makes the panel's nodes and takes what it uses from <paramref name="context"/>.</summary>
    public void Build(ScreenContext context)
    {
        (_ui, _constant, _content) = (context.Ui, context.Constant, context.Content);
        var view = new SummoningRateVisualView();
        (_holder, _exit, _currentLevel, _previousRate, _nextRate) = (view.Holder, view.Exit, view.Level, view.Previous, view.Next);
        (_visualColorRare, _textColorRare, _textRating) = (view.Swatches, view.Names, view.Rates);
        _exit.ActionOnClick(ClosePopup);
        _previousRate.ActionOnClick(() => Step(-1));
        _nextRate.ActionOnClick(() => Step(1));
    }

    public void OpenPopup()
    {
        UpdateVisual();
        _ui.Popups.Show(_holder);
    }

    public void ClosePopup() => _holder.Close();

    public void UpdateVisual() => UpdateVisual(_level);

    /// <summary>
    /// Shows the given level without storing it in _level. The colours and rates must stay in the
    /// order of the view's RarityNames, since index i picks the row. Needs ListCardConfig to be
    /// loaded.
    /// </summary>
    public void UpdateVisual(int level)
    {
        var c = _constant;
        Color4[] colours = [c.CommonColor, c.RareColor, c.EpicColor, c.LegendaryColor];
        var rates = _content.ListCardConfig!.GachaRating.SummonCardRateAll;
        float[] shown = [rates.DropRateCommon, rates.DropRateRare, rates.DropRateEpic, rates.DropRateLegendary];
        for (var i = 0; i < Rarities; i++)
        {
            _visualColorRare[i].Color = _textColorRare[i].Color = colours[i];
            // "n0" rounds to whole percents, so a rate of 0.4 reads "0%" and the four figures need
            // not add up to 100.
            _textRating[i].Text = shown[i].ToString("n0", CultureInfo.InvariantCulture) + "%";
        }
        _currentLevel.Text = CardLook.LevelText(level);
    }

    private void Step(int by)
    {
        // Levels is added because % keeps the sign in C#: from 0, a step of -1 gives (0 - 1 + 10)
        // % 10 = 9, and from 9 a step of 1 gives 20 % 10 = 0.
        _level = (_level + by + Levels) % Levels;
        UpdateVisual(_level);
    }
}
