using Brenmor.Engine.Pools;
using Brenmor.Engine.Scenes;

namespace Brenmor.Cheat;

/// <summary>One pooled button of the quick-command page: a label and what a press does.</summary>
public sealed class ButtonQuickCommand : Component
{
    private string _textNameAction = "";
    private ObjectPool<ButtonQuickCommand>? _objectPool;
    private Action? _actionCommand;

    public string Label => _textNameAction;

    /// <summary>The press.</summary>
    public void Choose() => _actionCommand?.Invoke();

    public void AssignCommand(string nameAction, Action? command)
    {
        _textNameAction = nameAction;
        _actionCommand = command;
    }

    public void SetPool(ObjectPool<ButtonQuickCommand> pool) => _objectPool = pool;

    public void Release() => _objectPool?.Release(this);
}
