namespace Brenmor;

/// <summary>A non-fatal problem reported with a stack trace and context made by the caller.</summary>
public sealed class CustomException : Exception
{
    private readonly string _stackTrace;

    public CustomException(string message, string stackTrace, string moreLog) : base(message + moreLog) =>
        _stackTrace = stackTrace;

    public override string StackTrace => _stackTrace;
}
