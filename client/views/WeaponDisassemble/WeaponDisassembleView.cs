using Brask.Core.ViewManagement;

namespace Brask.Views.WeaponDisassemble;

// TODO: the screen.
public sealed class WeaponDisassembleView : AView;
