using Brask.Core.Services.Interfaces;

namespace Brask.Shared.Frames.UnitFrames;

/// <summary>Marks a fighter who is stronger than their level says.</summary>
public sealed class UF_LevelScaleModule : UF_AModuleBase
{
    public required Node scaleMark;

    public override void RefreshCharacter(IChar ch) => scaleMark.SetActive(ch.LevelScale > 1);
}
