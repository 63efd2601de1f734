namespace Emberholt.Engine.Services;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One logged message; only an exception has a stack trace.</summary>
public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace = "")
{
    public override string ToString() => StackTrace == "" ? $"{Kind}: {Message}" : $"{Kind}: {Message}\n{StackTrace}";
}

/// <summary>A peer's log. It keeps nothing: whoever wants the entries listens.</summary>
public sealed class LogBook
{
    public event Action<LogEntry>? Written;

    public void Write(LogKind kind, string message) => Written?.Invoke(new LogEntry(kind, message));

    /// <summary>Logs an exception with the name of what failed.</summary>
    public void Failure(object source, Exception exception) =>
        Written?.Invoke(new LogEntry(LogKind.Exception, $"{source} failed: {exception.Message}", exception.ToString()));
}
