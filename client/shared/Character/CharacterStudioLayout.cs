using Brask.Art.Kit;
using Brask.Shared.Appearance;

namespace Brask.Shared.Character;

/// <summary>Where portraits and previews are taken. A character stands here only for the call that takes its picture.</summary>
public static class CharacterStudioLayout
{
    public static Node Build() =>
        new Node("CharacterStudio")
            .Containing(new Node("Portraits").As(out var portraits), AppearancePreviewLayout.Build())
            .With(Daylight.Studio(), new CharacterManager { portraitContainer = portraits });
}
