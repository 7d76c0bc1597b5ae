using Brask.Core.ViewManagement;

namespace Brask.Views.Fame;

// TODO: the screen.
public sealed class FameView : AView;
