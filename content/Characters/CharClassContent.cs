/*
 * Declares one definition each for pistol, pumpgun and assault, whose icon is a reference to a
 * recipe named after the class, such as classes/Pistol.
 */
using Brask.Art;
using Brask.Shared.Character.Data;

namespace Brask.Content.Characters;

internal sealed class CharClassContent : IContentPack
{
    public void Declare(ContentSet content)
    {
        // The sprite is read at declaration; the recipe merely hands it back.
        CharClassDef Class(GameWire.CharClass charClass, Sprite icon) =>
            new() { CharClass = charClass, icon = content.Recipe($"classes/{charClass}", () => icon) };

        content.Add(
            new CharClassDefCollection([
                Class(GameWire.CharClass.Pistol, Icons.Pistol),
                Class(GameWire.CharClass.Pumpgun, Icons.Pumpgun),
                Class(GameWire.CharClass.Assault, Icons.Assault),
            ])
        );
    }
}
