/*
 * Builds the 3D scene behind the page: light, backyard, a parked bike, an empty container for the
 * character, three particle emitters and the camera. Build hands out the container and an Effects
 * record holding the very emitters placed in the scene, so that whoever plays them acts on what
 * the camera sees. Nothing sparkles on its own, since Glints turns off playing on enable.
 */
using Brask.Art.Kit;
using Brask.Art.Particles;
using Brask.Art.Sets;
using Brask.Shared;
using Brask.Views.CreateAvatar;

namespace Brask.Views.CharPage;

/// <summary>The yard in which the shown character stands, left of the page's panels, with its effects.</summary>
internal static class CharPageStageLayout
{
    private static readonly Vector3 CameraPosition = new(1.25f, 1.1f, -4.6f);
    private const float CameraPitch = 3;
    private const float FieldOfView = 32;
    private const float CompletedSeconds = 1.5f;
    private const float FigureShare = 0.23f;
    /// <summary>
    /// The f keeps this a fraction; 4 / 3 in whole numbers would be 1.
    /// </summary>
    private const float NarrowestAspect = 4f / 3;

    public static Node Build(out Node char3DContainer, out Effects effects)
    {
        // The figure keeps its height down to 4:3, so that a squarer window shows no more floor than a wide one.
        var camera = new Camera { FieldOfView = FieldOfView, NarrowestAspect = NarrowestAspect };
        var healing = Glints(Colors.CharHealingLight);
        var training = Glints(Colors.CharTraining);
        var completed = Glints(Colors.StandardYellow);
        // A finished training gets a single burst of 1.5 seconds, so this emitter alone has
        // looping turned off here.
        completed.Loops = false;
        completed.Duration = CompletedSeconds;
        var world = new Node("CharStage")
            .With(Daylight.Afternoon(new Bounds(new(-4.5f, 0, -2.5f), new(4.5f, 4, 4))))
            .Containing(
                Backyard.Build(),
                new Node("ParkedBike").Placed(new(-1.1f, 0, 1.45f), new(0, -100, 0)).With(new ParkedBike()),
                new Node("Char3DContainer")
                    .Placed(CharPageController.EndRevealPosition, CharPageController.EndRevealRotation)
                    .As(out char3DContainer),
                new Node("HealingEffects").Placed(new(0, 0.9f, 0)).With(healing),
                new Node("TrainingEffects").Placed(new(0, 0.9f, 0)).With(training),
                new Node("TrainingCompletedEffects").Placed(new(0, 0.9f, 0)).With(completed),
                new Node("Camera")
                    .Placed(CameraPosition, new(CameraPitch, 0, 0))
                    .With(camera, new StageFraming { figureShare = FigureShare, camera = camera })
            );
        effects = new Effects([healing], [training], [completed]);
        return world;
    }

    /// <summary>
    /// Gives each emitter the same sparkle in its own colour, silent until it is told to play and
    /// without particles already in the air when it starts.
    /// </summary>
    private static ParticleEmitter Glints(Color color)
    {
        var glints = ParticlePresets.Sparkle(1.1f, 1.9f);
        glints.PlaysWhenEnabled = false;
        glints.StartsWarm = false;
        glints.StartColor = color;
        return glints;
    }

    public sealed record Effects(ParticleEmitter[] Healing, ParticleEmitter[] Training, ParticleEmitter[] Completed);
}
