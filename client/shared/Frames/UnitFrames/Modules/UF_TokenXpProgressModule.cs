/*
 * Shows how far the collected tokens reach towards unlocking a character. The bar is hidden once
 * the character is revealed, and its value is then left alone.
 */
using Brask.Core.Services.Interfaces;
using Brask.Shared.CustomUi;

namespace Brask.Shared.Frames.UnitFrames;

public sealed class UF_TokenXpProgressModule : UF_AModuleBase
{
    public required AProgressBar progressor;

    public override void RefreshCharacter(IChar ch)
    {
        progressor.Node.SetActive(!ch.IsRevealed);
        if (!ch.IsRevealed)
        {
            progressor.Refresh(ch.TokenXp / ch.UnlockTokenXp);
        }
    }
}
