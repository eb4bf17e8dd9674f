namespace Core.Behaviour;

/// <summary>The work a leaf does.</summary>
public interface IEntityBehaviour
{
    Node.Status Process();

    void Reset() { }
}
