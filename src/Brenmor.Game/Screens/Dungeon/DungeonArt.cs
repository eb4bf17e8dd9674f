using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Dungeon;

/// <summary>A mode's picture on a disc of its accent inside a dark ring, as its card and its popup show it.</summary>
public static class DungeonArt
{
    private const float RingShade = 0.35f;

    /// <summary>The disc (named <paramref name="name"/> + "PictureBack"), for the caller to place; taps pass through it.</summary>
    public static UiImage Build(UiNode parent, string name, Color4 accent, string picture, float ringInset, float pictureInset)
    {
        var art = parent.Add(Widgets.Image(name + "PictureBack", Theme.CircleSprite, accent)).PassThrough();
        art.Add(Widgets.Image(name + "PictureRing", Theme.CircleSprite, Theme.Outline.WithAlpha(RingShade)).Stretch(ringInset, ringInset, ringInset, ringInset));
        var image = art.Add(Widgets.Image(name + "Picture", picture).Stretch(pictureInset, pictureInset, pictureInset, pictureInset));
        image.PreserveAspect = true;
        return art;
    }
}
