using Brask.Shared.Buildings;
using Brask.Shared.CustomUi;

namespace Brask.Views.BuildMenu;

/// <summary>The upright gauge on a card of the build menu.</summary>
public abstract class AVProgressPlugin : ABuildingPlugin
{
    public required VProgressBar progressBar;

    protected void Show(double amount, double limit)
    {
        progressBar.Node.SetActive(limit > 0);
        progressBar.Refresh(limit > 0 ? amount / limit : 0);
    }
}
