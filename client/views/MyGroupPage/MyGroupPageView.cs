using Brask.Core.ViewManagement;

namespace Brask.Views.MyGroupPage;

/// <summary>The player's own club. Its controllers follow the group model by themselves.</summary>
public sealed class MyGroupPageView : AView;
