using Brask.Core.ViewManagement;

namespace Brask.Views.WeaponDisassemble;

/// <summary>Breaks the weapons that nobody carries into scraps.</summary>
public sealed class WeaponDisassembleView : AView;
