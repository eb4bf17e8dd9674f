namespace Brenmor;

/// <summary>
/// A constant set on the holder, or a variable asset. Writers write <see cref="Variable"/> directly,
/// so a holder on its constant keeps seeing the constant.
/// </summary>
public abstract class Reference<T, TVariable> where TVariable : Variable<T>
{
    public bool UseConstant;
    public T ConstantValue = default!;
    public TVariable? Variable;

    protected Reference() { }

    protected Reference(T value)
    {
        UseConstant = true;
        ConstantValue = value;
    }

    /// <summary>Unwired (no constant, no variable) is a wiring error and throws.</summary>
    public T Value => UseConstant ? ConstantValue : Variable!.Value;
}

public sealed class BoolReference : Reference<bool, BoolVariable>
{
    public BoolReference() { }
    public BoolReference(bool value) : base(value) { }
}

public sealed class FloatReference : Reference<float, FloatVariable>
{
    public FloatReference() { }
    public FloatReference(float value) : base(value) { }
}

public sealed class IntReference : Reference<int, IntVariable>
{
    public IntReference() { }
    public IntReference(int value) : base(value) { }
}
