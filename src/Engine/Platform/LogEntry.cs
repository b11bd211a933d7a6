namespace Velmora.Engine;

public enum LogKind { Info, Warning, Error, Exception }

/// <summary>One line of the log. Only exceptions carry a stack trace.</summary>
public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace = "")
{
    public bool IsError => Kind >= LogKind.Error;

    public override string ToString() => $"{Kind}: {Message} {StackTrace}".TrimEnd().ReplaceLineEndings(" | ");
}
