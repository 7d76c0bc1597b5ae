namespace Brask.Core.QualityManagement;

/// <summary>Chooses the quality level from the device's memory.</summary>
public static class QualityManager
{
    private const int MemoryThresholdVeryLow = 600;
    private const int MemoryThresholdLow = 1100;
    private const int QualityThresholdForUnloading = 1;

    public static bool ShouldUnloadScenes => Host.QualityLevel <= QualityThresholdForUnloading;

    public static void Init()
    {
        Host.QualityLevel = Host.Device.MemoryMegabytes switch
        {
            < MemoryThresholdVeryLow => 0,
            < MemoryThresholdLow => 1,
            _ => 2,
        };
        // A full collection, begun now but run beside the game thread: blocking it here held up every start's frame.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }
}
