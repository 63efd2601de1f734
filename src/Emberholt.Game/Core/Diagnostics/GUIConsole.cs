/*
 * Queues each entry that the log's Written event delivers between OnCreate and OnDestroy, and lets
 * the hot key toggle the visible flag that an error sets.
 */
namespace Emberholt.Game.Core;

/// <summary>Keeps the latest lines of the log, and opens itself on an error. It draws nothing.</summary>
public sealed class GUIConsole : Component
{
    public readonly Queue<LogEntry> log = new();
    public int height = 150;
    public int maxLogCount = 50;
    public Key hotKey = Key.F12;
    public bool visible;
    public Vector2 scroll;

    public void OnLog(string message, string? stackTrace, LogKind type)
    {
        var isError = type is LogKind.Error or LogKind.Exception;
        var text = isError && !string.IsNullOrWhiteSpace(stackTrace) ? $"{message}\n{stackTrace}" : message;
        log.Enqueue(new LogEntry(type, text));
        // A call adds one line and drops at most one, so with a limit of 50 the 51st line pushes
        // out the first.
        if (log.Count > maxLogCount)
        {
            log.Dequeue();
        }

        visible |= isError;
        // The greatest float stands for the end of the log, however long it is.
        scroll.Y = float.MaxValue;
    }

    protected override void OnCreate() => Peer.Log.Written += OnWritten;

    protected override void OnDestroy() => Peer.Log.Written -= OnWritten;

    protected override void OnFrame()
    {
        if (InputState.Current.WasPressed(hotKey))
        {
            visible = !visible;
        }
    }

    private void OnWritten(LogEntry entry) => OnLog(entry.Message, entry.StackTrace, entry.Kind);
}
