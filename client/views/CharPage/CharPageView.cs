using Brask.Core.ViewManagement;

namespace Brask.Views.CharPage;

/// <summary>One character of the crew, on its stage, with everything that can be done for it.</summary>
public sealed class CharPageView : AView
{
    public required CharPageController controller;

    public void SetData(int charId) => controller.SetData(charId);
}
