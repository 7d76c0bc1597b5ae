/*
 * Draws two recruits in nine view modes, in the dialog poses and at five moments of the reveal,
 * Mike with the left dialog side and Cherry with the right. Of lists the pictures of one person,
 * and its local function Still makes each of them through Stills.Take.
 */
using Brask.GameData.Characters;
using Brask.GameData.Story;
using Brask.Shared.Character;

namespace Brask.Gallery.Characters;

/// <summary>The unarmed view modes, the dialog poses and the reveal.</summary>
internal sealed class ClipsPosesScene() : ContactSheet(columns: 10)
{
    private static readonly ViewMode[] Modes =
    [
        ViewMode.Portrait,
        ViewMode.AvatarBuilder,
        ViewMode.PortraitArmsCrossed,
        ViewMode.PortraitArmsCrossedMirrored,
        ViewMode.PortraitHof,
        ViewMode.BattleStandoff1,
        ViewMode.BattleStandoff2,
        ViewMode.Bike,
        ViewMode.InstantDeath,
    ];

    private static readonly float[] RevealMoments = [0, 1.5f, 2.5f, 3.8f, 4.3f];

    protected override IEnumerable<(string Caption, Texture Picture)> Pictures() =>
        Of(Recruits.Mike, GameWire.DialogLine.Types.Side.Left)
            .Concat(Of(Recruits.Cherry, GameWire.DialogLine.Types.Side.Right));

    private static IEnumerable<(string, Texture)> Of(Person person, GameWire.DialogLine.Types.Side side)
    {
        // The defaults serve the plain view modes: a calm pose and no time advanced. The dialog
        // pictures change the pose and the reveal pictures the seconds.
        Texture Still(ViewMode mode, float degrees, DialogPose pose = DialogPose.Calm, float seconds = 0) =>
            Stills.Take(
                person,
                (character, animator) =>
                {
                    character.SetDialogPose((int)pose, side);
                    character.SetViewMode(mode);
                    character.Reveal();
                    animator.Advance(seconds);
                },
                degrees
            );

        // The shortened caption turns PortraitArmsCrossedMirrored into "CrossedMirrored". The
        // reveal is taken at 180 degrees, from the opposite side to the dialog poses at 0.
        return
        [
            .. Modes.Select(mode => ($"{mode}".Replace("PortraitArms", ""), Still(mode, 20))),
            .. Enum.GetValues<DialogPose>().Select(pose => ($"{pose}", Still(ViewMode.DialogPose, 0, pose))),
            .. RevealMoments.Select(seconds =>
                ($"Reveal {seconds} s", Still(ViewMode.CharPageReveal, 180, seconds: seconds))
            ),
        ];
    }
}
