namespace Brask.Playtest;

public enum StartState
{
    /// <summary>Nobody has played on this profile.</summary>
    New,

    /// <summary>Past the tutorial, with a full crew, a built district and a group.</summary>
    Veteran,
}
