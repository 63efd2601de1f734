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

/// <summary>Decides, while it is set on a log, which of the lines written may pass.</summary>
public interface ILogGate
{
    /// <param name="note">What to add to a line that passes, such as how many were held back before it.</param>
    bool Admit(out string note);
}

/// <summary>A peer's log. It keeps nothing: whoever wants the entries listens.</summary>
public sealed class LogBook
{
    public event Action<LogEntry>? Written;

    /// <summary>
    /// Set while the log is written on behalf of someone whose lines must be rationed, such as a client whose
    /// message is being handled.
    /// </summary>
    public ILogGate? Gate { get; set; }

    public void Write(LogKind kind, string message)
    {
        if (Passes(ref message))
        {
            Written?.Invoke(new LogEntry(kind, message));
        }
    }

    /// <summary>Logs an exception with the name of what failed.</summary>
    public void Failure(object source, Exception exception)
    {
        var message = $"{source} failed: {exception.Message}";
        if (Passes(ref message))
        {
            Written?.Invoke(new LogEntry(LogKind.Exception, message, exception.ToString()));
        }
    }

    private bool Passes(ref string message)
    {
        if (Gate is not { } gate)
        {
            return true;
        }

        if (!gate.Admit(out var note))
        {
            return false;
        }

        message += note;
        return true;
    }
}
