namespace Brenmor;

// filled by its owner
public class InstanceVisualEntity : WarEntity
{
}
