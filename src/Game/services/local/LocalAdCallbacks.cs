namespace NSDK;

/// <summary>What the local ad network reports about one kind of full-window ad, as a mediation SDK would.</summary>
public sealed class LocalAdCallbacks
{
    public event Action<string>? Displayed;
    public event Action<string>? Loaded;
    public event Action<string>? LoadFailed;
    public event Action<string>? DisplayFailed;
    public event Action<string>? Hidden;
    public event Action<string>? RewardReceived;

    internal void RaiseDisplayed(string unit) => Displayed?.Invoke(unit);
    internal void RaiseLoaded(string unit) => Loaded?.Invoke(unit);
    internal void RaiseLoadFailed(string unit) => LoadFailed?.Invoke(unit);
    internal void RaiseDisplayFailed(string unit) => DisplayFailed?.Invoke(unit);
    internal void RaiseHidden(string unit) => Hidden?.Invoke(unit);
    internal void RaiseRewardReceived(string unit) => RewardReceived?.Invoke(unit);
}
