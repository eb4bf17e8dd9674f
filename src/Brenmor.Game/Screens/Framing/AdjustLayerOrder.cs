using Brenmor.Engine;
using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>Gives a flat sprite its draw order from its height, once, so higher objects draw behind lower ones.</summary>
public sealed class AdjustLayerOrder : Component
{
    public const float OrderPerUnit = -188f;
    public const int OrderBase = 88;

    /// <summary>Where the height is read; the object itself when none.</summary>
    public Transform? _pivot;
    /// <summary>The sprite's draw order, once set; the host sorts by it.</summary>
    public int? SortingOrder { get; private set; }
    /// <summary>Sprite masks that take the same order as their front.</summary>
    public List<int> MaskOrders { get; } = new();
    public bool HasSprite = true;

    /// <summary>The draw order of an object at world height <paramref name="height"/>.</summary>
    public static int OrderAt(float height) => (int)(height * OrderPerUnit) + OrderBase;

    protected override void Start() => AdjustLayer();

    public void AdjustLayer()
    {
        var order = OrderAt((_pivot ?? Transform).Position.Y);
        for (var i = 0; i < MaskOrders.Count; i++) MaskOrders[i] = order;
        if (HasSprite) SortingOrder = order;
        else Log.Error("Error");
    }
}
