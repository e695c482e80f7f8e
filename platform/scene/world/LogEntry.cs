namespace Kaltmere.Platform;

/// <summary>One line of the log, with the path of the node that it concerns, if any.</summary>
public sealed record LogEntry(LogLevel Level, string Message, string? NodePath)
{
    public override string ToString() => NodePath is null ? $"{Level}: {Message}" : $"{Level}: {Message} [{NodePath}]";
}
