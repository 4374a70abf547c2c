namespace Tidehaven.Host;

public enum LogLevel { Info, Warning, Assert, Error, Exception }

/// <summary>One line of the log. The stack text is empty, never null, when there is none.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string Stack)
{
    public bool IsError => Level > LogLevel.Warning;
    public override string ToString() => $"{Level}: {Message}\n{Stack}".TrimEnd();
}

/// <summary>The run's log. Any thread may write; listeners hear every entry on the main thread.</summary>
public static class Log
{
    [ThreadStatic] private static bool _dispatching;
    private static readonly System.Collections.Concurrent.ConcurrentQueue<LogEntry> _fromOtherThreads = new();

    public static event Action<LogEntry>? Received;

    public static void Info(string message, Entity? context = null) => Write(LogLevel.Info, message, "", context);
    public static void Warning(string message, Entity? context = null) => Write(LogLevel.Warning, message, "", context);
    public static void Error(string message, Entity? context = null) => Write(LogLevel.Error, message, Environment.StackTrace, context);

    public static void Exception(Exception exception, Entity? context = null) =>
        Write(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", StackOf(exception), context);

    public static void Assert(bool condition, string message)
    {
        if (!condition) Write(LogLevel.Assert, message, Environment.StackTrace, null);
    }

    /// <summary>Runs a callback whose failure must not stop its caller.</summary>
    public static void Guard(Action? action, Entity? context = null)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception, context);
        }
    }

    private static string StackOf(Exception exception) =>
        exception.InnerException is { } inner ? $"{exception.StackTrace}\ncaused by {inner}" : exception.StackTrace ?? "";

    private static void Write(LogLevel level, string message, string stack, Entity? context)
    {
        if (context is not null) stack = $"on {(context as SceneEntity)?.Object.Path ?? context.Name}\n{stack}".TrimEnd();

        var entry = new LogEntry(level, message, stack);
        if (World.Running?.MainThread is { IsCurrent: false } main)
        {
            _fromOtherThreads.Enqueue(entry);
            main.Post(DeliverFromOtherThreads);
        }
        else Dispatch(entry);
    }

    /// <summary>
    /// Hands the listeners, on the main thread, the entries that other threads have written so far. Each frame does, and so does
    /// the end of a run, so that an entry written just before the game ends still reaches them.
    /// </summary>
    internal static void DeliverFromOtherThreads()
    {
        while (_fromOtherThreads.TryDequeue(out var entry)) Dispatch(entry);
    }

    private static void Dispatch(LogEntry entry)
    {
        if (_dispatching) return;
        _dispatching = true;
        foreach (var sink in Delegate.EnumerateInvocationList(Received))
        {
            try
            {
                sink(entry);
            }
            catch (Exception)
            {
                // A broken sink has nowhere to report to, and must not silence the others.
            }
        }

        _dispatching = false;
    }
}
