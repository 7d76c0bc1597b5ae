/*
 * Builds a character's meshes slot by slot and paints flat items, such as tattoos and makeup, into
 * the materials of meshes that are already there. Assemble walks the slots in order; SelectItem
 * decides for each item whether it is built, painted or both, and which other slots it brings
 * along. Build binds a mesh to the skeleton, and Dress gives it its material and textures. All
 * steps share the dictionary of meshes by body part, so a part has to be built before anything can
 * be painted on it.
 */
using Brask.Shared.Character.Data;
using Brask.Shared.PatchTexture;
using Slot = Generated.Quarrin.Game.AppearanceSlot;

namespace Brask.Shared.Character;

/// <summary>Puts the meshes and pictures of a look onto a character's skeleton.</summary>
internal sealed class BodyAssembler(CharController character, Look look)
{
    private const string VestOverlayProperty = "_FullOverlayTex";
    private const string VestFrontProperty = "_FrontTex";
    private const string VestBackProperty = "_BackTex";

    /// <summary>
    /// Meshes come before what is painted on them: the head before the hair, and torso, hands and
    /// legs before the tattoo. The body has no entry, since its item serves as a texture layer and
    /// a source of measurements.
    /// </summary>
    private static readonly Slot[] Order =
    [
        Slot.Head,
        Slot.Eyes,
        Slot.Torso,
        Slot.Hands,
        Slot.Legs,
        Slot.Feet,
        Slot.HeadGear,
        Slot.Hair,
        Slot.Glasses,
        Slot.Tattoo,
        Slot.Vest,
        Slot.Accessories,
    ];

    /// <summary>
    /// Read through the character's current look when the assembler is created, so the character
    /// must already hold the same look that is passed in.
    /// </summary>
    private readonly AppearanceItemDef _body = character.GetAppearanceItem(Slot.Body);
    private readonly Dictionary<BodyPart, MeshComponent> _meshes = [];

    // Head and torso ask for hair and hands again; building those a second time would only replace them with equals.
    private readonly HashSet<AppearanceItemDef> _built = [];

    /// <summary>A stripped slot is still built if another one brings it along, as the head does the hair.</summary>
    public Dictionary<BodyPart, MeshComponent> Assemble(IEnumerable<Slot> strippedSlots)
    {
        // The face slot is appended last, when the head that it is painted on has been built.
        var face = look.Appearance.Gender == GameWire.Gender.Female ? Slot.Makeup : Slot.Beard;
        foreach (var slot in Order.Append(face).Except(strippedSlots))
        {
            Select(slot);
        }
        return _meshes;
    }

    private void Select(Slot slot) => SelectItem(character.GetAppearanceItem(slot));

    private void SelectItem(AppearanceItemDef item)
    {
        // The item's own slot decides, not the slot that was asked for.
        switch (item.Slot)
        {
            case Slot.Head:
                Build(item);
                Select(Slot.Hair);
                break;
            case Slot.Hair:
                Build(item);
                PaintFlat(item, BodyPart.HairFlat, BodyPart.Head);
                PaintLongHair(item);
                break;
            case Slot.Beard:
                Build(item);
                PaintFlat(item, BodyPart.BeardFlat, BodyPart.Head);
                break;
            case Slot.Makeup:
                PaintFlat(item, BodyPart.Makeup, BodyPart.Head);
                break;
            case Slot.Torso:
                Build(item);
                // At this point the tattoo reaches the torso but not hands or legs that are still
                // to be built; the later visits from the legs and from the tattoo's own turn cover
                // those.
                Select(Slot.Tattoo);
                Select(Slot.Hands);
                break;
            case Slot.Hands:
                Build(item);
                PaintFlat(item, BodyPart.Gloves, BodyPart.Torso, BodyPart.Hands);
                break;
            case Slot.Legs:
                Build(item);
                Select(Slot.Tattoo);
                break;
            case Slot.Tattoo:
                PaintFlat(item, BodyPart.Tattoo, BodyPart.Torso, BodyPart.Hands, BodyPart.Legs);
                break;
            case Slot.HeadGear or Slot.Eyes or Slot.Glasses or Slot.Feet or Slot.Accessories or Slot.Vest:
                Build(item);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(item), item.Slot, null);
        }
    }

    private void PaintFlat(AppearanceItemDef item, BodyPart layer, params ReadOnlySpan<BodyPart> onto)
    {
        foreach (var part in onto)
        {
            // A part without a mesh, for instance because its slot was stripped, is passed over.
            if (_meshes.TryGetValue(part, out var mesh))
            {
                item.ApplyFlatTexture(mesh.meshRenderer.OwnMaterial, TextureProperties.LayerOf(layer));
            }
        }
    }

    /// <summary>
    /// Besides any mesh that Build makes of it, long hair is laid as a texture on the head.
    /// </summary>
    private void PaintLongHair(AppearanceItemDef hair)
    {
        if (_meshes.TryGetValue(BodyPart.Head, out var head))
        {
            hair.MeshComponents.FirstOrDefault(component => component.BodyPart == BodyPart.HairLong)
                .ApplyTexture(head.meshRenderer.OwnMaterial, TextureProperties.LayerOf(BodyPart.HairLong));
        }
    }

    private void Build(AppearanceItemDef item)
    {
        // A repeated visit skips the meshes but not the painting in SelectItem, which can then
        // reach parts built in the meantime.
        if (!_built.Add(item))
        {
            return;
        }

        foreach (var component in item.MeshComponents)
        {
            // A component that yields no mesh leaves any earlier mesh for its part in place.
            if (component.Template?.Build() is not { } mesh)
            {
                continue;
            }

            // Sharing the inner mouth's bone list makes the new mesh move with the character's
            // skeleton.
            mesh.meshRenderer.Bones = character.innerMouth.Bones;
            mesh.meshRenderer.BlendWeight = _body.BodyDef!.Fatness;
            Dress(mesh.meshRenderer, component);
            character.Node.Add(mesh.Node.OnLayer(character.Node.Layer));
            // One mesh is kept for a body part, and the latest wins. Flat layers painted on the
            // replaced mesh go with it, so they have to be painted after the last replacement.
            if (_meshes.Remove(component.BodyPart, out var replaced))
            {
                replaced.Node.DestroyNow();
            }
            _meshes[component.BodyPart] = mesh;
        }
    }

    private void Dress(SkinnedMeshRenderer renderer, ItemMeshComponent component)
    {
        switch (component.BodyPart)
        {
            case BodyPart.Vest:
                // The shared material is assigned first, and the textures then go to the
                // renderer's own material.
                renderer.Material = character.vestMaterial;
                component.ApplyTexture(renderer.OwnMaterial, TextureProperties.Main);
                renderer.OwnMaterial.SetTexture(VestOverlayProperty, PatchTextureManager.GetOverlayVestTexture(look));
                renderer.OwnMaterial.SetTexture(VestFrontProperty, PatchTextureManager.GetFrontVestTexture(look));
                renderer.OwnMaterial.SetTexture(VestBackProperty, PatchTextureManager.GetBackVestTexture(look));
                break;
            // These parts use the layered material: the body's texture fills one layer and the
            // part's own texture another, which leaves further layers for PaintFlat.
            case BodyPart.Head or BodyPart.Torso or BodyPart.Feet or BodyPart.Legs or BodyPart.Hands:
                renderer.Material = character.multiTexMat;
                _body.ApplyFlatTexture(renderer.OwnMaterial, TextureProperties.LayerOf(BodyPart.Body));
                component.ApplyTexture(renderer.OwnMaterial, TextureProperties.LayerOf(component.BodyPart));
                break;
            // Other parts, such as eyes or glasses, keep the material that their template came
            // with.
            default:
                component.ApplyTexture(renderer.OwnMaterial, TextureProperties.Main);
                break;
        }
    }
}
