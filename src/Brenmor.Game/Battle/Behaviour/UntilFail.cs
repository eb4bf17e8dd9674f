namespace Core.Behaviour;

/// <summary>Keeps running its first child until that child fails.</summary>
public sealed class UntilFail : Node
{
    public UntilFail(string name) : base(name) { }

    public override Status Process()
    {
        if (Children[0].Process() != Status.Failure) return Status.Running;
        Reset();
        return Status.Failure;
    }
}
