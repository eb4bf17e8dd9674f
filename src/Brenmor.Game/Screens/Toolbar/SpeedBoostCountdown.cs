using System.Globalization;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Toolbar;

/// <summary>
/// The timed x1.5 boost running down on the toolbar's label, ticked by whichever screen hosts the battle (home or
/// dungeon). It counts real seconds, so a paused or sped-up battle spends the boost at the same pace.
/// </summary>
public static class SpeedBoostCountdown
{
    /// <summary>The remaining boost as "mm:ss".</summary>
    public static string Format(float seconds)
    {
        var whole = Math.Max(0, (int)seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", whole / 60, whole % 60);
    }

    /// <summary>
    /// One frame of a running battle: the seconds go down and the label shows <paramref name="prefix"/> and the time left;
    /// at zero the boost switches off, is saved, and the label shows <paramref name="endLabel"/>.
    /// </summary>
    public static void Tick(DataManager data, PlayServices play, UiLabel? label, float unscaledDelta, string prefix, string endLabel)
    {
        if (!data.GetBoostSpeedGame() || data.GetBoostSpeedForever() || data.BattleState == BattleState.Lobby) return;
        data.UpdateBoostSpeedGameTime(unscaledDelta);
        var left = data.GetBoostSpeedGameTime();
        if (label is not null) label.Text = prefix + Format(left);
        if (left > 0f) return;
        if (label is not null) label.Text = endLabel;
        data.SetBoostSpeedGame(false);
        data.SaveData();
        play.BoostSpeedGame(false);
    }
}
