namespace Brenmor;

/// <summary>Release is normal play; Editor adds log lines; Full turns the scene into a test bench.</summary>
public enum DebugMode
{
    Release = 0,
    Editor = 1,
    Full = 2,
}
