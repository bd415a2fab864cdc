namespace Tukoburg.Platform.Input;

/// <summary>How a rebinding went: bound, bound after handing the action's old key to the other action, or refused.</summary>
public enum BindOutcome
{
    Bound,
    Swapped,
    Refused,
}

/// <summary>The outcome of a rebinding, the action that held the key (for a swap or a refusal by conflict), and why a refusal happened.</summary>
public readonly record struct BindResult(BindOutcome Outcome, InputAction? Other = null, string Reason = "")
{
    public static BindResult Bound => new(BindOutcome.Bound);
}
