/*
 * Offers the dialogue poses as one named bundle, finds them by id and lists their ids and names
 * for export.
 */
using Brask.Core.Catalogs;
using static Generated.Quarrin.Services.Character.EditorDefinitions.Types;

namespace Brask.Shared.Character.Data.DialogPoses;

public sealed class DialogPoseDefCollection(IEnumerable<DialogPoseDef> poses)
    : ACatalogSource<DialogPoseDef>(BundleName, poses)
{
    public const string BundleName = "dialogposes";

    public static string GetBundleNameStatic() => BundleName;

    /// <summary>
    /// Throws if no pose has the id; of two with the same id, the earlier one is taken.
    /// </summary>
    public DialogPoseDef GetById(int id) => Items.First(pose => pose.Id == id);

    public List<PoseDefinition> GetDialogPosesAsExportable() =>
        [.. Items.Select(pose => new PoseDefinition { PoseId = pose.Id, Name = pose.PoseName })];
}
