using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Result;

/// <summary>The hero holder's two previews: the elf hero for type 1, the human hero for any other. One shows at a time.</summary>
public sealed class UIHeroOverlay
{
    public const int ElfType = 1;
    private const float PreviewSize = 420f;

    private readonly UiRenderImage _humanPreivew;
    private readonly UiRenderImage _elfPreview;
    private UiRenderImage? _currentPreview;

    public UIHeroOverlay(UiNode holder, string humanLook, string elfLook)
    {
        _humanPreivew = holder.Add(Widgets.RenderImage("HumanPreview", humanLook).Place(Anchor.Center, 0f, 0f, PreviewSize, PreviewSize).Hidden());
        _elfPreview = holder.Add(Widgets.RenderImage("ElfPreview", elfLook).Place(Anchor.Center, 0f, 0f, PreviewSize, PreviewSize).Hidden());
        _humanPreivew.PassThrough();
        _elfPreview.PassThrough();
    }

    /// <summary>The preview shown last, or none.</summary>
    public UiRenderImage? Current => _currentPreview;

    public void Play(int type)
    {
        if (_currentPreview is { } shown) shown.Active = false;
        _currentPreview = type == ElfType ? _elfPreview : _humanPreivew;
        _currentPreview.Active = true;
    }
}
