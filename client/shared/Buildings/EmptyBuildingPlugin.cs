namespace Brask.Shared.Buildings;

/// <summary>The block of a building that has nothing to show there.</summary>
public sealed class EmptyBuildingPlugin : ABuildingPlugin
{
    public static EmptyBuildingPlugin Build() =>
        Ui.Node(nameof(EmptyBuildingPlugin)).With(new EmptyBuildingPlugin()).Get<EmptyBuildingPlugin>();

    protected override void DoRefresh() { }
}
