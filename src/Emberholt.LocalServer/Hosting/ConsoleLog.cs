namespace Emberholt.LocalServer.Hosting;

/// <summary>Logs that print themselves.</summary>
public static class ConsoleLog
{
    /// <summary>Warnings and errors go to the error stream.</summary>
    public static LogBook Named(string name)
    {
        var log = new LogBook();
        log.Written += entry =>
        {
            var (stream, text) = entry.Kind == LogKind.Info ? (Console.Out, entry.Message) : (Console.Error, $"{entry}");
            stream.WriteLine($"{DateTime.Now:HH:mm:ss} {name}: {text}");
        };
        return log;
    }
}
