/*
 * Builds characters from the template of their body item, destroys them again, and carries
 * animation progress over from a replaced character to its successor. The component on the stage
 * registers itself in OnCreated, and there can be one at a time. Creating without a spawn point
 * and both snapshot methods go through it and throw while there is none; creating at a given node
 * and releasing do not need it. For a replacement, TakeSnapshot reads the old character before
 * MaybeApplySnapshot writes to the new one.
 */
using Brask.Core.Utilities;

namespace Brask.Shared.Character;

/// <summary>Creates and releases every 3D character.</summary>
public sealed class CharacterManager : Component
{
    private static CharacterManager? _instance;

    /// <summary>Where characters stand while their portrait is taken.</summary>
    public required Node portraitContainer;

    private Snapshot? _snapshot;
    private int _snapshotFrame;

    private static CharacterManager Instance =>
        _instance ?? throw new InvalidOperationException($"There is no {nameof(CharacterManager)} on the stage.");

    public static CharController Create(Look look, IEnumerable<GameWire.AppearanceSlot>? strippedSlots = null) =>
        Create(Instance.portraitContainer, look, strippedSlots);

    public static CharController Create(
        Node spawnPoint,
        Look look,
        IEnumerable<GameWire.AppearanceSlot>? strippedSlots = null
    )
    {
        // Only bodies have a BodyDef, so the appearance's Body must be the id of a body item.
        var character = AssetBundleUtils.GetAppearanceItem(look.Appearance.Body).BodyDef!.rootObject.Build();
        spawnPoint.Add(character.Node.OnLayer(spawnPoint.Layer));
        character.Initialize(look, strippedSlots);
        return character;
    }

    public static void Release(CharController character)
    {
        character.Node.SetActive(false);
        character.Node.Destroy();
    }

    /// <summary>Remembers how far a character that is being replaced has got in its animation. A frame's first one counts.</summary>
    public static void TakeSnapshot(CharController character)
    {
        var manager = Instance;
        // A snapshot from frame 10 outlasts further calls in frame 10 and is replaced by the first
        // call in frame 11.
        if (manager._snapshot is null || manager._snapshotFrame != Time.Frame)
        {
            manager._snapshot = new(character.GetLayerWeights(), character.GetState(), character.GetControllerId());
            manager._snapshotFrame = Time.Frame;
        }
    }

    /// <summary>Lets a character go on from the snapshot, if that was taken under the same controller.</summary>
    public static void MaybeApplySnapshot(CharController character)
    {
        // The snapshot is kept after use, so several characters can go on from it until a later
        // frame's replaces it.
        if (Instance._snapshot is { } snapshot && snapshot.ControllerId == character.GetControllerId())
        {
            character.SetLayerWeights(snapshot.LayerWeights);
            character.SetState(snapshot.State);
        }
    }

    protected override void OnCreated()
    {
        if (_instance is not null)
        {
            throw new InvalidOperationException("Stray instance of CharacterManger found!");
        }
        _instance = this;
    }

    protected override void OnDestroyed()
    {
        // A second instance, refused in OnCreated, must not unregister the first when it is
        // destroyed.
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private sealed record Snapshot(float[] LayerWeights, StateInfo[] State, int ControllerId);
}
