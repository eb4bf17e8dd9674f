using Brenmor.Engine.Tweens;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Scenes;

namespace Brenmor.Data.Card;

/// <summary>A summon tile's parts as the scene held them; it has no behaviour.</summary>
public sealed class SummonEntryAnimationView : Component
{
    public enum Type
    {
        Normal = 0,
        New = 1,
        Special = 2,
    }

    public SceneObject? SlotCanvasGroup;
    public SceneObject? SlotImage;
    public SceneObject? ItemCanvasGroup;
    public SceneObject? Icon;
    public SceneObject? LevelText;
    public SceneObject? NewTextObject;
    public SceneObject? LevelBackground;
    internal bool _isNew;
    internal Color4 _color;
}
