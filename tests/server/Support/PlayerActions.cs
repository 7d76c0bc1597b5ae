/*
 * Wraps common client requests as extension methods that fail the test if the server refuses them,
 * along with a lookup of a tutorial step's status.
 */
using Generated.Quarrin.Services.Tutorial;

namespace Brask.Server.Tests.Support;

/// <summary>Requests that many tests need on their way to something else.</summary>
internal static class PlayerActions
{
    /// <summary>The client's default man, before anything is changed.</summary>
    public static readonly int[] DefaultLook =
    [
        700001,
        200001,
        300001,
        1,
        100001,
        500001,
        800001,
        600001,
        1400001,
        900001,
        1200001,
        1000001,
        1100001,
        1300103,
    ];

    public static void CreateAvatar(this TestClient player) =>
        player.Send(
            CharacterWire.ClientRequestType.CreateAvatar,
            new CharacterWire.CreateAvatarRequest { AppearanceIds = { DefaultLook } }
        );

    /// <summary>
    /// The model's map is keyed by the step's number, and a step missing from it throws.
    /// </summary>
    public static StepStatus StatusOf(this TestClient player, StepType step) =>
        player.Model<StepsServerModel>().Steps[(int)step];

    /// <summary>
    /// The step must be one that the client may complete and must already be due; otherwise the
    /// refusal fails the test.
    /// </summary>
    public static void CompleteStep(this TestClient player, StepType step) =>
        player.Send(ClientRequestType.MarkStepCompleted, new MarkStepCompletedRequest { StepType = step });
}
