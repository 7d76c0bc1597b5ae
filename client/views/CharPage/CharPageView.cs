using Brask.Core.ViewManagement;

namespace Brask.Views.CharPage;

// TODO: the screen.
public sealed class CharPageView : AView
{
    public void SetData(int charId) { }
}
