namespace Brask.Core.Sdks;

/// <summary>The platform's player accounts. Callbacks come once each, on any thread.</summary>
public interface IGamesServicesSdk
{
    bool IsSignedIn { get; }
    string PlayerId { get; }
    string PlayerName { get; }

    /// <summary>The code that the sign-in obtained, with which the game's server verifies the player.</summary>
    string? ServerAuthCode { get; }

    /// <summary>Sets the SDK up to ask for a server auth code at sign-in, and for nothing else.</summary>
    void Activate();

    /// <summary>Signs in silently if it can, and prompts at most once.</summary>
    void SignIn(Action ended);

    void RequestAnotherServerAuthCode(Action<string?> answered);

    /// <summary>Raises an incremental achievement to at least this many completed steps; it never goes down.</summary>
    void SetStepsAtLeast(string achievementId, int steps);
}
