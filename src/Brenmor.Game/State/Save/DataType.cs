namespace Brenmor;

/// <summary>Which record an operation acts on; anything but <see cref="Event"/> means the campaign.</summary>
public enum DataType
{
    Default = 0,
    Event = 1,
}
