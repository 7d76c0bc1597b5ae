namespace Brask.Engine;

/// <summary>Whether and how a promise has settled.</summary>
public enum PromiseState
{
    Pending,
    Resolved,
    Rejected,
}
