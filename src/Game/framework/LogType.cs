namespace Tamo;

/// <summary>Which of the framework's own messages are logged.</summary>
[Flags]
public enum LogType
{
    Info = 1,
    Error = 2,
}
