namespace Brask.Shared.StateTracking;

/// <summary>What is on screen, and so counts as seen the moment it arrives.</summary>
[Flags]
public enum TrackedState
{
    None = 0,
    GroupChat = 1,
    GroupMember = 2,
}
