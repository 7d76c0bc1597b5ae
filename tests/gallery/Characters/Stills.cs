/*
 * Renders single pictures of characters without waiting for a frame. Take builds a small set on
 * the current stage, lets the caller pose the character, renders it and removes the set. Of is
 * Take with a named animator state at a given time, and Anybody supplies varied people by index. A
 * stage must be current when Take is called.
 */
using Brask.Art.Kit;
using Brask.GameData.Characters;
using Brask.Shared.Character;

namespace Brask.Gallery.Characters;

/// <summary>Pictures of characters in the middle of a clip.</summary>
internal static class Stills
{
    private const int Size = 320;

    /// <param name="degrees">How far round to the character's right the camera stands.</param>
    public static Texture Take(
        Person person,
        Action<CharController, Animator> direct,
        float degrees = 35,
        float height = 2.55f,
        float middle = 0.85f
    )
    {
        // The camera sits six units back along its own line of sight from a point at height
        // middle, so that point stays in the centre of the picture whatever the angle.
        var view = new Vector3(10, 180 + degrees, 0);
        var set = Stage.Current.Add(new Node("Set").With(Daylight.Studio()));
        // Disabled, since it is rendered by hand below. The orthographic size is half the visible
        // height, so 2.55 becomes 1.275.
        var camera = new Camera
        {
            Enabled = false,
            Subject = set,
            Clear = CameraClear.Color,
            IsOrthographic = true,
            OrthographicSize = height / 2,
        };
        set.Containing(
            Sketch.New().Paint(Paints.Concrete).Floor(2.6f, 2.6f).ToNode("Ground"),
            new Node("Camera")
                .Placed(Vector3.UnitY * middle - Rotations.Euler(view).Rotate(Vector3.UnitZ) * 6, view)
                .With(camera)
        );
        var character = CharacterManager.Create(set, new(person.Appearance));
        character.InitWeapon(person.Appearance.Weapon);
        // Runs after the person's own weapon is set and before the render, so a caller can still
        // replace the weapon or move the character.
        direct(character, character.Node.Get<Animator>());

        var texture = new RenderTexture(Size, Size);
        camera.RenderInto(texture);
        // Removed at once, so the next still does not find this set on the stage. The texture is
        // not part of it and goes to the caller.
        set.DestroyNow();
        return texture;
    }

    public static Texture Of(
        Person person,
        ViewMode mode,
        string state,
        float seconds,
        float degrees = 35,
        float height = 2.55f
    ) =>
        Take(
            person,
            (character, animator) =>
            {
                // The mode and flags are set from the state's name before the clip is played.
                // "Injured" also lowers the health to 0.3.
                character.SetViewMode(mode);
                character.Aim(state == "Aim");
                character.SetIsTraining(state == "Training");
                character.SetIsHealing(state == "Healing");
                character.SetHealthState(state == "Injured" ? 0.3f : 1);
                // Takes the first layer that has a state of this name. First throws when there is
                // none, so a misspelt name fails here.
                var layer = animator
                    .Graph!.Layers.Index()
                    .First(each => each.Item.States.Any(other => other.Name == state))
                    .Index;
                animator.Play(state, layer);
                animator.Advance(seconds);

                // No frame passes here, so the second hand would never let go by itself.
                if (animator.GetLayerIndex("Grip") is >= 0 and var grip && state is not ("Idle" or "Bored"))
                {
                    // Advancing by zero applies the new weight without moving the clip on.
                    animator.SetLayerWeight(grip, 0);
                    animator.Advance(0);
                }
            },
            degrees,
            height
        );

    /// <summary>A man and a woman of each class in turn.</summary>
    public static Person Anybody(int index) =>
        (index % 2 == 0 ? Recruits.Tico : (Person)Recruits.June) with
        {
            Class = (GameWire.CharClass)(index / 2 % 3),
        };
}
