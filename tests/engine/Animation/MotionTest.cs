/*
 * Gives tests of moving things a comparison of vectors by distance, a check that frames allocate
 * no memory, and a component that records clip events by name in the order they come.
 */
namespace Brask.Engine.Tests;

/// <summary>A stage with the checks that moving things need.</summary>
public abstract class MotionTest : UiTest
{
    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, found {actual}.");

    protected void AssertNoGarbage(Action? eachFrame = null)
    {
        // The first 300 frames are not measured, so that compilation and buffers made on first use
        // do not count. The counter covers the calling thread alone.
        Run();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Run()
        {
            for (var frame = 0; frame < 300; frame++)
            {
                eachFrame?.Invoke();
                Step();
            }
        }
    }

    protected sealed class EventLog : Component, IClipEventReceiver
    {
        public List<string> Names { get; } = [];

        public void OnClipEvent(ClipEvent clipEvent) => Names.Add(clipEvent.Name);
    }
}
