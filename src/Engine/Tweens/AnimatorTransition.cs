namespace Vyx.Engine;

/// <summary>
/// A move of an <see cref="Animator"/> to another state when a trigger is set or a bool has a value, from one
/// state (<see cref="From"/>) or from any (null).
/// </summary>
public sealed record AnimatorTransition
{
    private AnimatorTransition(string parameter, bool? boolValue, string to, string? from)
    {
        Parameter = parameter;
        BoolValue = boolValue;
        To = to;
        From = from;
    }

    /// <summary>The trigger or bool this transition watches.</summary>
    public string Parameter { get; }

    /// <summary>The bool's value that moves the animator; null for a trigger.</summary>
    public bool? BoolValue { get; }

    public string To { get; }
    public string? From { get; }

    /// <summary>Moves to <paramref name="to"/> when the trigger is set; the trigger is used up.</summary>
    public static AnimatorTransition OnTrigger(string trigger, string to, string? from = null) => new(trigger, null, to, from);

    /// <summary>Moves to <paramref name="to"/> while the bool has <paramref name="value"/> (and the state is another one).</summary>
    public static AnimatorTransition OnBool(string name, bool value, string to, string? from = null) => new(name, value, to, from);
}
