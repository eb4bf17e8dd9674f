using System.Collections;
using System.Numerics;
using Brenmor.Engine.Routines;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;

namespace Brenmor;

/// <summary>
/// A picture left on the lane that fades away by itself: four times it waits a quarter of its time (game seconds)
/// and then starts a 0.2 s fade of its sprite to clear; when the fourth fade ends it is recycled. Without a sprite
/// it just waits its time.
/// </summary>
public class InstanceVisualEntity : WarEntity
{
    public const int Fades = 4;
    public const float FadeSeconds = 0.2f;

    public float _disapearTime;
    public SpriteRenderer? _visual;
    private bool _gone;

    public void Initialize(Vector3 position)
    {
        Transform.Position = position;
        _gone = false;
        StartRoutine(IEDisappear());
    }

    // Its disappearance alone ends it; once recycled it leaves the battle world's list instead of staying there dead.
    public override bool GameUpdate() => !_gone;

    public override void Recycle()
    {
        if (_gone) return;
        _gone = true;
        base.Recycle();
    }

    private IEnumerator IEDisappear()
    {
        if (_visual is not { } sprite)
        {
            yield return new WaitForSeconds(_disapearTime);
            Recycle();
            yield break;
        }
        for (var i = 1; i <= Fades; i++)
        {
            yield return new WaitForSeconds(_disapearTime / Fades);
            var fade = Tweening.To(() => sprite.Color.A, a => sprite.Color = sprite.Color.WithAlpha(a), 0f, FadeSeconds, Loop)
                .SetTarget(sprite);
            if (i == Fades) fade.OnComplete(Recycle);
        }
    }

    protected override void OnDestroy()
    {
        if (_visual is { } sprite) Tweening.Kill(sprite, loop: Loop);
    }
}
