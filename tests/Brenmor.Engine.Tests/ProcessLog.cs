namespace Brenmor.Engine.Tests;

/// <summary>
/// Tests that listen on the process-wide log (lines written on worker threads or outside any game) run alone,
/// after the parallel ones, so no other test's lines reach them and none of them unhooks another's listener.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessLog
{
    public const string Name = "Process-wide log";
}
