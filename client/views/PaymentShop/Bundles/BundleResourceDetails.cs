/*
 * Lists the given rewards as rows under its own node, replacing the rows of the render before.
 */
using Brask.Core.Utilities;
using Brask.Shared.Rewards;

namespace Brask.Views.PaymentShop;

/// <summary>The wares and currencies in a bundle, a line each.</summary>
public sealed class BundleResourceDetails : UiComponent
{
    public required Template<BundleResourceEntry> entryTemplate;

    public void Render(IEnumerable<IReward> rewards)
    {
        // ToList takes a copy first, because destroying a child can change the list being walked.
        // Everything under this node goes, so nothing lasting may be placed there.
        foreach (var child in Node.Children.ToList())
        {
            child.Destroy();
        }
        // The text key ends in the type's name in lower case, made without regard to the player's
        // culture so that the key is the same everywhere.
        foreach (var reward in rewards)
        {
            entryTemplate
                .Build(Node)
                .SetData(
                    reward.AsIcon(),
                    reward.Stringify(),
                    Localizer.Get($"paymentshop.salestext.{reward.Type.ToString().ToLowerInvariant()}")
                );
        }
    }
}
