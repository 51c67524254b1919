namespace Varnholt.Engine.Core;

/// <summary>
/// Log lines on the terminal. A player's terminal shows only what matters to a player (warnings and
/// errors, by <see cref="Minimum"/>) and the start-up line; the developer's notes stay in the log file.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <summary>The least level shown; info shows every line.</summary>
    public LogLevel Minimum { get; init; } = LogLevel.Info;

    public void Write(LogLevel level, string message)
    {
        if (level < Minimum) return;
        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(level == LogLevel.Info ? message : $"[{level}] {message}");
    }

    /// <summary>A line shown whatever the minimum (the start-up line); an info console has it from the log already.</summary>
    public void WriteAlways(string message)
    {
        if (Minimum > LogLevel.Info) Console.Out.WriteLine(message);
    }
}
