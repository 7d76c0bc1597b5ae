/*
 * Ties the shared count display to the player's weapon scraps: the number it shows, the stream of
 * icons that flies in, and the ResourceController listener that triggers Refresh.
 */
using Brask.Shared.ItemStreams;
using Brask.Shared.Resource;

namespace Brask.Shared.CustomUi.TopBar;

public sealed class WeaponScrapsDisplay : ACountDisplay
{
    protected override int ShownValue => ResourceController.CurrentWeaponScraps;

    protected override ItemStream SpawnStream(Vector2 start, Vector2 end, int count) =>
        ItemStreamUtility.SpawnWeaponScrapsStream(start, end, count);

    protected override void StartListening() => ResourceController.AddWeaponScrapsListener(Refresh);

    protected override void StopListening() => ResourceController.RemoveWeaponScrapsListener(Refresh);
}
