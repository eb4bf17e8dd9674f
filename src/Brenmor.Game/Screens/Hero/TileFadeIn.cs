using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Hero;

/// <summary>The collection grids' entrance: each tile fades and grows in, a little after the one before.</summary>
public static class TileFadeIn
{
    public const float Seconds = 0.3f;
    public const float StartScale = 0.3f;
    /// <summary>Delay between one tile's entrance and the next's.</summary>
    public const float Stagger = 0.05f;

    /// <summary>Alpha 0 to 1 and scale 0.3 to 1 (out-back) over 0.3 real seconds, after <paramref name="delay"/>.</summary>
    public static void Play(UiNode tile, float delay)
    {
        tile.KillTweens();
        tile.Alpha = 0f;
        tile.Scale = new Vector2(StartScale);
        tile.TweenAlpha(1f, Seconds).SetDelay(delay);
        tile.TweenScale(1f, Seconds).SetEase(Ease.OutBack).SetDelay(delay);
    }
}
