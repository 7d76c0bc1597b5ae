using Brask.Shared.Profiles;

namespace Brask.Shared.LeagueDomination;

/// <summary>One row of a season's ranking strip: a player of a league, or a group of a faction.</summary>
public struct SeasonRankData
{
    public int rank;
    public bool isPlayer;
    public bool isHidden;
    public bool highlightFlag;
    public ProfileWire.Profile? profile;
    public GroupWire.GroupProfile? groupProfile;

    public readonly string Name =>
        profile is not null ? profile.Name
        : groupProfile is not null ? groupProfile.Name
        : Core.Services.Group.Group.DeletedGroupProfile.Name;

    public readonly Color NameColor =>
        profile is not null ? ProfileHelper.GetListColors(profile).Name
        : isPlayer ? Colors.MyProfile
        : groupProfile is not null ? Colors.DefaultGreyscaleGrey
        : Colors.MemberLeft;

    public readonly bool IsGroupEmpty => groupProfile is null;
}
