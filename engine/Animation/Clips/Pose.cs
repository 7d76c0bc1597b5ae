using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace Brask.Engine;

/// <summary>
/// How far each named bone is turned and shifted from its rest pose. A pose never changes: every call gives a new
/// one, so poses are built on each other. Bones that come in pairs have Left and Right, or L and R, in their names.
/// </summary>
public sealed partial record Pose
{
    private Pose() { }

    public static Pose Rest { get; } = new();

    internal ImmutableDictionary<string, Quaternion> Turns { get; private init; } =
        ImmutableDictionary<string, Quaternion>.Empty;

    internal ImmutableDictionary<string, Vector3> Shifts { get; private init; } =
        ImmutableDictionary<string, Vector3>.Empty;

    /// <summary>Sets a bone's turn, in Euler degrees about its own axes.</summary>
    public Pose Turn(string bone, float x = 0, float y = 0, float z = 0) =>
        this with
        {
            Turns = Turns.SetItem(bone, Rotations.Euler(x, y, z)),
        };

    /// <summary>Sets a bone's turn to a rotation that has been worked out.</summary>
    public Pose Turn(string bone, Quaternion turn) => this with { Turns = Turns.SetItem(bone, turn) };

    /// <summary>Sets a bone's turn, and the mirror image of it on the opposite bone.</summary>
    public Pose TurnBoth(string bone, float x = 0, float y = 0, float z = 0) =>
        Turn(bone, x, y, z).Turn(OppositeBone(bone), x, -y, -z);

    /// <summary>Turns a bone further than this pose has it.</summary>
    public Pose TurnFurther(string bone, float x = 0, float y = 0, float z = 0) =>
        this with
        {
            Turns = Turns.SetItem(bone, TurnOf(bone) * Rotations.Euler(x, y, z)),
        };

    /// <summary>Sets a bone's shift, in its parent's space.</summary>
    public Pose Shift(string bone, float x = 0, float y = 0, float z = 0) =>
        this with
        {
            Shifts = Shifts.SetItem(bone, new Vector3(x, y, z)),
        };

    /// <summary>This pose, with the bones that the other one sets taken from there.</summary>
    public Pose With(Pose other) =>
        new() { Turns = Turns.SetItems(other.Turns), Shifts = Shifts.SetItems(other.Shifts) };

    public Pose Mirrored() =>
        new()
        {
            Turns = Turns.ToImmutableDictionary(
                turn => OppositeBone(turn.Key),
                turn => new Quaternion(turn.Value.X, -turn.Value.Y, -turn.Value.Z, turn.Value.W)
            ),
            Shifts = Shifts.ToImmutableDictionary(
                shift => OppositeBone(shift.Key),
                shift => shift.Value with { X = -shift.Value.X }
            ),
        };

    internal Quaternion TurnOf(string bone) => Turns.GetValueOrDefault(bone, Quaternion.Identity);

    internal static string OppositeBone(string bone) =>
        SideOfName()
            .Replace(
                bone,
                side =>
                    side.Value switch
                    {
                        "Left" => "Right",
                        "Right" => "Left",
                        "L" => "R",
                        _ => "L",
                    }
            );

    [GeneratedRegex("Left|Right|(?<=[a-z._])[LR]$")]
    private static partial Regex SideOfName();
}
