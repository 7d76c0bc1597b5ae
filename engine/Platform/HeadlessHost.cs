namespace Brask.Engine;

/// <summary>Runs a stage without a window. Layout, hit tests and animation run as ever; nothing is drawn.</summary>
public sealed class HeadlessHost(Stage stage) : StageHost(stage)
{
    public override void Step(float seconds) => Stage.Step(seconds);
}
