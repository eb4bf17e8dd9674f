namespace Brenmor;

/// <summary>Payload of the low-health alarm channel.</summary>
public record struct BoolEvent(bool Value);

/// <summary>Payload of the finished-battles channel.</summary>
public record struct IntEvent(int Value);

/// <summary>Payload of the mission-text channel.</summary>
public record struct StringEvent(string Value);
