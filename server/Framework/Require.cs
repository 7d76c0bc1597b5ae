using System.Diagnostics.CodeAnalysis;

namespace Brask.Server.Framework;

/// <summary>Guards for request handlers. A feedback is the key of a text that tells the player what is wrong.</summary>
internal static class Require
{
    /// <summary>Refuses with <see cref="Refusal.Invalid"/> unless the condition holds.</summary>
    public static void Valid([DoesNotReturnIf(false)] bool condition, string reason, string feedback = "")
    {
        if (!condition)
            throw Refusal.Invalid(reason, feedback);
    }

    /// <summary>Refuses with <see cref="Refusal.Precondition"/> unless the condition holds.</summary>
    public static void That([DoesNotReturnIf(false)] bool condition, string reason, string feedback = "")
    {
        if (!condition)
            throw Refusal.Precondition(reason, feedback);
    }
}
