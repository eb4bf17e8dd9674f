namespace Brenmor;

// filled by its owner
public enum DataType { Default = 0, Event = 1 }
