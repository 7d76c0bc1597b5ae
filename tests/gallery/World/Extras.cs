using Brask.GameData.Characters;
using Brask.Shared.Character;

namespace Brask.Gallery.World;

/// <summary>People to fill a scene with. The content must be mounted.</summary>
internal static class Extras
{
    /// <summary>A spot with a person idling on it.</summary>
    public static Node Standing(Person person)
    {
        var spot = new Node(person.GivenName);
        var character = CharacterManager.Create(spot, new(person.Appearance));
        character.InitWeapon(person.Appearance.Weapon);
        character.SetViewMode(ViewMode.Idle);
        character.SetSeeds(person.Id);
        return spot;
    }
}
