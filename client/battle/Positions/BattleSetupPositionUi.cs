/*
 * Passes slot data to a unit frame and copies the battle camera's rotation, turned by 180 degrees,
 * in each late step. Enable switches the frame's node only, not the node of this component.
 */
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Shared.Battle;

/// <summary>The nameplate above a waiting opponent. It turns to the camera and stays upright.</summary>
public sealed class BattleSetupPositionUi : Component
{
    private static readonly Quaternion LookRotationOffset = Rotations.Euler(0, 180, 0);

    public required Canvas canvas;
    public required UF_MainFrame ufFrame;

    public void SetData(BattleParticipant participant, int pos) => ufFrame.SetData(participant, pos);

    public void Enable(bool enable) => ufFrame.Node.SetActive(enable);

    protected override void OnCreated() => canvas.Camera = BattleCamController.CurrentCam;

    protected override void OnLateStep()
    {
        Node.Rotation = BattleCamController.CurrentCamRotation * LookRotationOffset;
        // Clears the pitch taken over from the camera. It must follow the assignment above, which
        // would bring the pitch back.
        Node.LocalEuler = Node.LocalEuler with { X = 0 };
    }
}
