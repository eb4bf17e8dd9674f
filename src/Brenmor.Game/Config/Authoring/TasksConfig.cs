/*
 * Holds tasks of mixed subclasses, told apart by their TaskType, beside a list of integers; both
 * lists start empty rather than null.
 */
using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

public sealed class TasksConfig : DataAsset
{
    public IReadOnlyList<TaskConfig> Tasks { get; init; } = [];
    public IReadOnlyList<int> SeededTasks { get; init; } = [];
}
