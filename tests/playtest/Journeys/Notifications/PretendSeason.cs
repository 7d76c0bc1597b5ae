using Brask.Core.Services.Group;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Tutorial;

namespace Brask.Playtest.Journeys;

/// <summary>A season that ends in under three hours, with the next one in under five, whatever the calendar says.</summary>
internal sealed class PretendSeason(EventType type, bool isAvailable = true)
    : AEventModel(
        type,
        new LeagueWire.ConstantsServerModel(),
        new LeagueWire.SeasonServerModel.Types.Season { DtEnd = InHours(2.9) },
        new LeagueWire.SeasonServerModel.Types.Season { DtStart = InHours(4.9) }
    )
{
    public override bool HasTransitioned => true;
    public override bool PlayerHasUnseenSeason => false;

    public override bool IsAvailable(TutorialModel tutorialModel, GroupModel groupModel) => isAvailable;

    private static Wire.DateTime InHours(double hours) => Wire.DateTime.FromSystem(Time.UtcNow.AddHours(hours));
}
