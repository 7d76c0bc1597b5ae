using Generated.Quarrin.Services.Home;

namespace Brask.GameData.District;

/// <summary>What a building level asks for: another building at some level, a crew member at some level, or both.</summary>
internal sealed record Requirement(BuildingType? Building = null, int BuildingLevel = 1, int CharacterLevel = 0)
{
    public static readonly Requirement None = new();

    public static Requirement Clubhouse(int level) => new(BuildingType.Main, level);

    public static Requirement Character(int level) => new(CharacterLevel: level);

    public ConstantsServerModel.Types.BuildingRequirements ToWire()
    {
        var requirements = new ConstantsServerModel.Types.BuildingRequirements { OneCharAtLevel = CharacterLevel };
        if (Building is { } building)
        {
            requirements.Buildings[(int)building] = BuildingLevel;
        }
        return requirements;
    }
}
