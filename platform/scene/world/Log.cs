namespace Kaltmere.Platform;

/// <summary>Messages for developers. Any thread may write one.</summary>
public static class Log
{
    public static void Info(string message, Node? node = null) => Write(LogLevel.Info, message, node);

    public static void Warning(string message, Node? node = null) => Write(LogLevel.Warning, message, node);

    public static void Error(string message, Node? node = null) => Write(LogLevel.Error, message, node);

    public static void Exception(Exception exception, Node? node = null) => Error(exception.ToString(), node);

    /// <summary>Calls each of an event's listeners, and logs what one throws so that the others and the frame go on.</summary>
    public static void Guard(Action? listeners, Node? node = null)
    {
        foreach (Action listener in Delegate.EnumerateInvocationList(listeners))
            Guard(static call => call(), listener, node);
    }

    /// <summary>Runs somebody else's code, and logs what it throws so that the frame can go on.</summary>
    public static void Guard<T>(Action<T> action, T argument, Node? node = null)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Exception(exception, node);
        }
    }

    private static void Write(LogLevel level, string message, Node? node)
    {
        var entry = new LogEntry(level, message, node?.Path);
        if (World.CurrentOrNull is { } world)
            world.Write(entry);
        else
            Console.Error.WriteLine(entry);
    }
}
