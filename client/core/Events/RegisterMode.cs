namespace Brask.Core.Events;

/// <summary>When a model publisher joins the registry, which may call it back at once.</summary>
public enum RegisterMode
{
    /// <summary>At the end of the base constructor.</summary>
    Auto = 1,

    /// <summary>When the subclass calls <c>Register</c>, once its own state is set up.</summary>
    Manual = 2,
}
