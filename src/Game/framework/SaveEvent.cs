namespace Tamo;

/// <summary>When opened records are saved. Quitting always saves; <see cref="OnPause"/> adds a save on each pause.</summary>
[Flags]
public enum SaveEvent
{
    OnQuit = 0,
    OnPause = 1,
}
