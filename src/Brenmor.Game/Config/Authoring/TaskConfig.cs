using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

/// <summary>A daily task of an older design that play never used.</summary>
public abstract class TaskConfig : DataAsset
{
    public int GemRewardAmount { get; init; }
    public abstract TaskType TaskType { get; }
}
