/*
 * Sets up a small world for engine tests: a fresh stage, one camera and a screen of known size,
 * with helpers to place components, load a second scene and compare vectors. The screen is static
 * state, so the constructor sizes it and Dispose resets it after the stage is gone.
 */
namespace Brask.Engine.Tests;

/// <summary>A stage with a camera at z = -10 that looks along +z, 90 degrees high, on a screen of 200 x 100.</summary>
public abstract class WorldTest : IDisposable
{
    protected WorldTest()
    {
        // At z = 0, ten units from the eye, the view is 20 units high, so one unit covers 5
        // pixels.
        Screen.Resize(200, 100);
        Stage.Add(new Node("Eye").Placed(new(0, 0, -10)).With(Camera));
    }

    protected Stage Stage { get; } = new();

    protected Camera Camera { get; } =
        new()
        {
            FieldOfView = 90,
            Near = 1,
            Far = 100,
        };

    public void Dispose()
    {
        Stage.Dispose();
        Screen.Reset();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector3 expected, Vector3 found) =>
        Assert.True(Vector3.Distance(expected, found) < 0.01f, $"Expected {expected}, found {found}.");

    protected T Place<T>(T component, float x = 0, float y = 0, float z = 0)
        where T : Component => Stage.Add(new Node().Placed(new(x, y, z))).Attach(component);

    protected Scene OtherScene()
    {
        Stage.Scenes.Register("Other", 1, () => new Node());
        return Stage.Scenes.LoadNow("Other");
    }
}
