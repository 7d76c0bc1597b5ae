using Generated.Quarrin.Services.Profile;

namespace Brask.Shared.Profiles;

/// <summary>For each fame level, how many decorations of each kind the levels up to it have unlocked.</summary>
public sealed class FameLevelMap
{
    private readonly List<ProfileWire.Profile.Types.FameAppearance> _appearances = [];

    public FameLevelMap(IEnumerable<ConstantsServerModel.Types.FameLevel> levels)
    {
        var reached = new Dictionary<FameLevelType, int>();
        foreach (var level in levels)
        {
            reached[level.LevelType] = reached.GetValueOrDefault(level.LevelType) + 1;
            _appearances.Add(
                new()
                {
                    NameColor = reached.GetValueOrDefault(FameLevelType.NameColor),
                    Pin = reached.GetValueOrDefault(FameLevelType.Pin),
                    FearlessPatch = reached.GetValueOrDefault(FameLevelType.FearlessPatch),
                    BadassPatch = reached.GetValueOrDefault(FameLevelType.BadassPatch),
                    LegendPatch = reached.GetValueOrDefault(FameLevelType.LegendPatch),
                    SideRocker = reached.GetValueOrDefault(FameLevelType.SideRocker),
                    BastardPatch = reached.GetValueOrDefault(FameLevelType.BastardPatch),
                    VestOutline = reached.GetValueOrDefault(FameLevelType.VestOutline),
                }
            );
        }
    }

    /// <summary>A level past the table has everything, so that one odd card cannot fail a whole ranking.</summary>
    public ProfileWire.Profile.Types.FameAppearance At(int fameLevel) =>
        fameLevel < 0 || _appearances.Count == 0 ? new() : _appearances[Math.Min(fameLevel, _appearances.Count - 1)];
}
