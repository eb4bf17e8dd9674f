namespace Brenmor.Desktop.Tests;

/// <summary>
/// Tests that run the program in a window take turns: several software-drawn windows at once starve each other and
/// drop input. They still run beside the headless tests.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowTests
{
    public const string Name = "Window";
}
