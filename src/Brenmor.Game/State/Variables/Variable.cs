using Brenmor.Engine.Assets;

namespace Brenmor;

/// <summary>A shared value asset: one writer publishes, many readers look through references.</summary>
public abstract class Variable<T> : DataAsset
{
    public T Value = default!;
}

public sealed class BoolVariable : Variable<bool>;
public sealed class FloatVariable : Variable<float>;
public sealed class IntVariable : Variable<int>;
