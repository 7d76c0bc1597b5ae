/*
 * Passes a request to return to the first page on to the controller.
 */
using Brask.Core.ViewManagement;

namespace Brask.Views.CharOverview;

public sealed class CharOverviewView : AView
{
    public required CharOverviewController controller;

    public void JumpToFirstPage() => controller.JumpToFirstPage();
}
