/*
 * Keeps the fitted items and decals of one bike in step with the look it is given. ApplyLook
 * compares the wanted definitions with the fitted ones and hands the differences to the add and
 * remove methods. Those end by making materials anew, from the shared lighting, dirt and group
 * state, or by rebinding the rider, whose hands, feet and seat follow points on the fitted meshes.
 * Lighting and dirt are not read from the look, so they have their own setters.
 */
using Brask.Core.Utilities;
using Brask.Shared.Bikes.Data;
using Brask.Shared.Character;

namespace Brask.Shared.Bikes;

/// <summary>Builds a bike's parts onto its rig, changing only what differs from the last look, and binds its rider to them.</summary>
public sealed class BikeControllerBase : Component
{
    public required Node rootBone;
    public required Node steeringBone;
    public required Node wheelFrontBone;
    public required Node wheelRearBone;
    public required BikeAnimator bikeAnimator;

    /// <summary>
    /// The meshes stand in the order of the item's materials. An invalid item has an empty array:
    /// it still counts as fitted, so ApplyLook does not try to add it again.
    /// </summary>
    private readonly OrderedDictionary<BikeItemDef, SpawnedMeshData[]> _spawnedBikeItems = [];
    private readonly List<DecalDef> _assignedDecals = [];
    private bool _isLightingEnabled;
    private float _dirtLevel;
    private CharController? _charController;
    private IGroupTextureSupplier? _groupTextureSupplier;

    public BikeAnimator Animator => bikeAnimator;

    /// <summary>In the order of <see cref="BikeBoneType"/>.</summary>
    public Node[] Bones => field ??= [rootBone, steeringBone, wheelFrontBone, wheelRearBone];

    public void ApplyLook(BikeLook look)
    {
        // Puts the new appearance into the last look, so that only owner, group decal and dirt can
        // still differ. A first look, or a supplier of another kind, counts as a change.
        var hasOtherOwner =
            _groupTextureSupplier is not BikeLook last || last with { BikeAppearance = look.BikeAppearance } != look;
        // Must be set before the parts change, since adding items or decals already paints with
        // it.
        _groupTextureSupplier = look;
        var items = look.BikeAppearance.ItemIds().Where(id => id != 0).Select(AssetBundleUtils.GetBikeItemDef).ToList();
        var decals = look
            .BikeAppearance.DecalIds()
            .Where(id => id != 0)
            .Select(AssetBundleUtils.GetBikeDecalDef)
            .ToList();

        // Old parts go before new ones come. For decals this matters because RefreshMaterial takes
        // the first one it finds for a slot. Except also drops repeats, so an id that occurs twice
        // is added once.
        Change(_spawnedBikeItems.Keys.Except(items), RemoveItems);
        Change(items.Except(_spawnedBikeItems.Keys), AddItems);
        Change(_assignedDecals.Except(decals), RemoveDecals);
        Change(decals.Except(_assignedDecals), AddDecals);

        // The decal stays the same when its owner joins or leaves a group, but its picture does not.
        if (hasOtherOwner && _assignedDecals.Any(decal => decal.IsGroupLogo))
        {
            RefreshMaterials();
        }
    }

    public void SetGroupTextureSupplier(IGroupTextureSupplier supplier) => _groupTextureSupplier = supplier;

    /// <summary>
    /// Keeps the level for items that are added later, and makes every fitted material anew even if
    /// the level is the same.
    /// </summary>
    public void SetDirtLevel(float dirtLevel)
    {
        _dirtLevel = dirtLevel;
        RefreshMaterials();
    }

    public void EnableLighting(bool isEnabled)
    {
        if (isEnabled != _isLightingEnabled)
        {
            _isLightingEnabled = isEnabled;
            RefreshMaterials();
        }
    }

    /// <summary>
    /// Reaches only the meshes that are fitted now; items added later start with their particles as
    /// spawned.
    /// </summary>
    public void EnableParticles(bool isEnabled) => SwitchParticles(_spawnedBikeItems.Keys, isEnabled);

    public void EnableParticlesAtSlot(ProfileWire.BikePartSlot slot, bool isEnabled) =>
        SwitchParticles(_spawnedBikeItems.Keys.Where(item => item.BikeSlot == slot), isEnabled);

    public void AssignCharacter(CharController character)
    {
        if (_charController is not null)
        {
            throw new InvalidOperationException("Bike already has a character assigned.");
        }
        _charController = character;
        character.SetViewMode(ViewMode.Bike);
        RefreshKinematic();
    }

    /// <summary>
    /// Only forgets the rider. Its node stays attached where it hangs, so the caller must move it
    /// before the bike's node is destroyed.
    /// </summary>
    public void UnassignCharacter() =>
        _charController = _charController is null
            ? throw new InvalidOperationException("Bike does not have a character assigned.")
            : null;

    /// <summary>
    /// The items must not be fitted yet, as the dictionary throws on a key it already has.
    /// </summary>
    public void AddItems(IReadOnlyList<BikeItemDef> items)
    {
        foreach (var item in items)
        {
            _spawnedBikeItems.Add(
                item,
                item.IsValid ? [.. item.Meshes.Select(mesh => SpawnedMeshData.Spawn(mesh, Node, Bones))] : []
            );
            // Needs the entry made just above, because it reads the item's meshes from the
            // dictionary.
            RefreshMaterial(item);
        }
        RefreshKinematic();
    }

    public void RemoveItems(IReadOnlyList<BikeItemDef> items)
    {
        // The rider may hang from a target that is about to go.
        _charController?.Node.SetParent(Node);
        foreach (var item in items)
        {
            Array.ForEach(_spawnedBikeItems[item], mesh => mesh.Destroy());
            _spawnedBikeItems.Remove(item);
        }
        // Hangs the rider on what is left: with no root target it stays on the bike's own node.
        RefreshKinematic();
    }

    public void AddDecals(IReadOnlyList<DecalDef> decals)
    {
        // Checked before anything is added, so a refused call leaves the list as it was.
        if (decals.Any(_assignedDecals.Contains))
        {
            throw new InvalidOperationException("Can't add same decal twice");
        }
        _assignedDecals.AddRange(decals);
        RefreshMaterials();
    }

    public void RemoveDecals(IReadOnlyList<DecalDef> decals)
    {
        foreach (var decal in decals)
        {
            if (!_assignedDecals.Remove(decal))
            {
                throw new InvalidOperationException("Can't remove unassigned decal");
            }
        }
        RefreshMaterials();
    }

    private static void Change<T>(IEnumerable<T> parts, Action<IReadOnlyList<T>> change)
    {
        // The list is a snapshot: the sequence reads the very collection that the change alters.
        // Without parts nothing is called, which spares a needless refresh.
        if (parts.ToList() is { Count: > 0 } list)
        {
            change(list);
        }
    }

    private void RefreshMaterials()
    {
        foreach (var item in _spawnedBikeItems.Keys)
        {
            RefreshMaterial(item);
        }
    }

    /// <summary>
    /// Starts from a fresh copy of the finish each time, so a decal that was removed or a setting
    /// that was changed leaves no trace.
    /// </summary>
    private void RefreshMaterial(BikeItemDef item)
    {
        var decal = _assignedDecals.Find(candidate => candidate.BikeSlot == item.BikeSlot);
        foreach (var (index, mesh) in _spawnedBikeItems[item].Index())
        {
            // The index is good for both arrays, because meshes are spawned only for a valid item,
            // which has one material per mesh.
            var material = BikeMaterials.Create(item.Materials[index], mesh.Definition, _isLightingEnabled, _dirtLevel);
            if (decal is { IsValid: true })
            {
                BikeMaterials.PaintDecal(material, decal, mesh.Definition, _groupTextureSupplier);
            }
            mesh.MeshRenderer.Material = material;
        }
    }

    /// <summary>
    /// Does nothing without a rider, so AssignCharacter calls it to catch up with the parts fitted
    /// before.
    /// </summary>
    private void RefreshKinematic()
    {
        if (_charController is not { } rider)
        {
            return;
        }
        // Each kinematic type may occur once among all the fitted meshes, since ToDictionary
        // throws on a second one. A type that no mesh offers becomes a null target below.
        var points = _spawnedBikeItems
            .Values.SelectMany(meshes => meshes)
            .SelectMany(mesh => mesh.Definition.KinematicPositions.Zip(mesh.KinematicTargetTransforms))
            .ToDictionary(point => point.First.KinematicType, point => point.Second);
        var targets = new KinematicTargets
        {
            rootTransform = points.GetValueOrDefault(KinematicType.Root),
            leftHandObj = points.GetValueOrDefault(KinematicType.LeftHand),
            rightHandObj = points.GetValueOrDefault(KinematicType.RightHand),
            leftFootObj = points.GetValueOrDefault(KinematicType.LeftFoot),
            rightFootObj = points.GetValueOrDefault(KinematicType.RightFoot),
            lookObj = points.GetValueOrDefault(KinematicType.Look),
        };
        rider.Node.SetParent(targets.rootTransform ?? Node);
        rider.Node.Placed(Vector3.Zero);
        rider.SetIkTargets(targets);
        bikeAnimator.SetKinematicTargets(targets);
    }

    private void SwitchParticles(IEnumerable<BikeItemDef> items, bool isEnabled)
    {
        var effects = items.SelectMany(item => _spawnedBikeItems[item]).SelectMany(mesh => mesh.ParticleSystems);
        foreach (var effect in effects.Where(effect => effect.Node.IsActiveInHierarchy != isEnabled))
        {
            effect.Node.SetActive(isEnabled);
        }
    }
}
