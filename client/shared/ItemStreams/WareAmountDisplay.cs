using Brask.Core.Extensions;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Shared.ItemStreams;

/// <summary>An amount that floats up from where it was gained, and then removes itself.</summary>
public sealed class WareAmountDisplay : Component
{
    public const float Lifetime = 2;

    public required Label amountTxt;

    public void SetData(double amount, WareType wareType)
    {
        amountTxt.Text = $"+{(long)amount}".AppendWare(wareType, use3D: true);
        amountTxt.Node.SetActive(true);
        Node.DestroyAfter(Lifetime);
    }

    /// <summary>For an amount in the world, which is first turned to be read from a camera.</summary>
    public void SetData(double amount, WareType wareType, Camera camera)
    {
        var text = amountTxt.Node;
        text.LookAt(2 * text.Position - camera.Node.Position);
        SetData(amount, wareType);
    }
}
