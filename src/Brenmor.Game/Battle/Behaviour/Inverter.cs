namespace Core.Behaviour;

/// <summary>Turns its first child's success into failure and back; running stays running.</summary>
public sealed class Inverter : Node
{
    public Inverter(string name) : base(name) { }

    public override Status Process() => Children[0].Process() switch
    {
        Status.Success => Status.Failure,
        Status.Failure => Status.Success,
        _ => Status.Running,
    };
}
