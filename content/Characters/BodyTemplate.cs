/*
 * Assembles a bare character as a tree of nodes under one root. The skeleton and its weapon socket
 * come first, because the controller, the mouth renderer and the effects all refer to the bones.
 * Each call to Build makes a new tree, and the shadow prop alone is a shared static. Gender
 * decides the rig, the sounds and the controllers of the fixed view modes.
 */
using Brask.Art.Characters;
using Brask.Art.Kit;
using Brask.Content.Characters.Controllers;
using Brask.Shared.Character;

namespace Brask.Content.Characters;

/// <summary>A character before it has a look: its skeleton, animator, camera and shadow.</summary>
internal static class BodyTemplate
{
    private const float ShadowBlobSize = 1.3f;

    private static readonly Prop ShadowBlob = Sketch
        .New()
        .Using(Materials.BlobShadow())
        .Floor(ShadowBlobSize, ShadowBlobSize)
        .ToProp();

    public static CharController Build(GameWire.Gender gender)
    {
        var root = new Node("Character");
        var animator = new Animator();
        var bones = Rig.Build(root, gender, animator);
        var weaponContainer = Rig.AddSocket(bones[(int)Bone.HandRight], "WeaponContainer");
        bones[(int)Bone.Eyes].Attach(new Blink());

        var camera = new Camera
        {
            Enabled = false,
            Subject = root,
            Clear = CameraClear.Color,
            Far = 20,
        };
        // Holds fixedControllers as a function, so no graph is built until a view mode asks for
        // one. The blob is raised by 0.01 to keep it apart from a floor at the root's height.
        var character = new CharController
        {
            gender = gender,
            rootBone = bones[(int)Bone.Root],
            innerMouth = new SkinnedMeshRenderer { Bones = bones, Enabled = false },
            weaponContainer = weaponContainer,
            pivot = root.Add(new Node("Pivot").Placed(new(0, Rig.HipsHeight, 0))),
            charCamera = root.Add(new Node("Camera")).Attach(camera),
            shadowBlob = root.Add(ShadowBlob.Build("ShadowBlob").Placed(new(0, 0.01f, 0))),
            charAnimator = BodyCues.Listen(root, animator),
            ikController = new KinematicController { animator = animator },
            fixedControllers = mode => FixedControllers.Of(mode, gender),
            sounds = BodyCues.Sounds(gender),
            effects = BodyCues.Effects(bones),
            multiTexMat = Materials.Layered(),
            vestMaterial = Materials.Vest(),
        };
        // BodyCues.Listen returns its CharAnimator unattached, so it joins the root here with the
        // other components.
        root.With(character.innerMouth, animator, character.charAnimator, character.ikController, character);
        return character;
    }
}
