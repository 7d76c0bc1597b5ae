/*
 * Declares a definition for each dialog pose, with one controller for the left side and one for
 * the right. Both play the same clip through FixedControllers.Playing, mirrored for the right.
 */
using Brask.Art.Characters.Clips;
using Brask.Content.Characters.Controllers;
using Brask.GameData.Story;
using Brask.Shared.Character.Data.DialogPoses;

namespace Brask.Content.Characters;

internal sealed class DialogPoseContent : IContentPack
{
    public void Declare(ContentSet content)
    {
        // The name must be unique to pose and side, as in dialog-poses/Calm/left. The clip is
        // looked up inside the recipe, so a pose without a clip throws when the recipe is made and
        // not at declaration.
        Recipe<MotionGraph> Controller(DialogPose pose, bool isRight) =>
            content.Recipe(
                $"dialog-poses/{pose}/{(isRight ? "right" : "left")}",
                () => FixedControllers.Playing(ClipOf(pose), isRight)
            );

        // Ids are the enum's own numbers, so renumbering DialogPose changes them. A new member is
        // declared without further work here, but needs an arm in ClipOf.
        content.Add(
            new DialogPoseDefCollection([
                .. Enum.GetValues<DialogPose>()
                    .Select(pose => new DialogPoseDef
                    {
                        Id = (int)pose,
                        PoseName = $"{pose}",
                        leftAnimatorController = Controller(pose, isRight: false),
                        rightAnimatorController = Controller(pose, isRight: true),
                    }),
            ])
        );
    }

    private static Clip ClipOf(DialogPose pose)
    {
        // A pose serves both genders, and what is posed for the broader shoulders never cuts into the narrower body.
        var clips = new DialogClips(GameWire.Gender.Male);
        return pose switch
        {
            DialogPose.Calm => clips.Calm(),
            DialogPose.ArmsCrossed => clips.ArmsCrossed(),
            DialogPose.Pointing => clips.Pointing(),
            DialogPose.Shrugging => clips.Shrugging(),
            DialogPose.Angry => clips.Angry(),
            DialogPose.Laughing => clips.Laughing(),
            _ => throw new ArgumentOutOfRangeException(nameof(pose), pose, null),
        };
    }
}
