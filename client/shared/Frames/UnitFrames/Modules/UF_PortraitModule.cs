/*
 * Shows a character's portrait and greys it on demand. SetData and the refresh methods all lead to
 * Show, which stores character, group and profile, so that a refresh of one reuses the other two.
 * Show then sets the texture at once or, with takesTurns, asks PortraitManager to deliver it
 * later.
 */
using Brask.Core.Services.Interfaces;
using Brask.Core.System;
using Brask.Shared.Character;

namespace Brask.Shared.Frames.UnitFrames;

public sealed class UF_PortraitModule : UF_AModuleBase
{
    public required TextureImage portraitImage;
    public required PortraitStyle style;

    /// <summary>Whether a portrait that has still to be taken waits its turn, for a screen of many cards.</summary>
    public bool takesTurns;

    private readonly Greyscale _greyscale = new();
    private Color? _baseColor;
    private IChar? _char;
    private GroupWire.GroupProfile? _group;
    private ProfileWire.Profile? _profile;
    /// <summary>
    /// Number of the latest request, by which an outdated one is recognised.
    /// </summary>
    private int _asked;

    public override void SetData(IChar ch, GroupWire.GroupProfile? groupProfile, ProfileWire.Profile? playerProfile) =>
        Show(ch, groupProfile, playerProfile);

    public override void RefreshCharacter(IChar ch) => Show(ch, _group, _profile);

    public override void RefreshGroup(GroupWire.GroupProfile? groupProfile) => Show(_char, groupProfile, _profile);

    public override void RefreshProfile(ProfileWire.Profile? profile) => Show(_char, _group, profile);

    public override void Greyscale(float greyRatio)
    {
        // A portrait waiting its turn has no texture on purpose, so it gives no warning.
        if (portraitImage.Texture is null && !IsWaiting)
        {
            Log.Warning("trying to greyscale an uninitialized PORTRAIT module...");
        }

        _greyscale.Amount = greyRatio;
        portraitImage.Effect = greyRatio > 0 ? _greyscale : null;
        // The base colour is read once, before the first blend overwrites it; reading it later
        // would take a greyed colour for the original.
        portraitImage.Color = Color.Lerp(_baseColor ??= portraitImage.Color, Colors.PortraitGreyscaleGrey, greyRatio);
    }

    private void Show(IChar? ch, GroupWire.GroupProfile? groupProfile, ProfileWire.Profile? playerProfile)
    {
        (_char, _group, _profile) = (ch, groupProfile, playerProfile);
        // Group and profile are already stored here, ready for when a character arrives.
        if (ch is null)
        {
            return;
        }

        var look = new Look(ch, playerProfile, groupProfile);
        var asked = ++_asked;
        if (!takesTurns)
        {
            portraitImage.Texture = PortraitManager.MakePortrait(style, look);
            return;
        }

        // Until then the card shows nobody rather than whom it showed before.
        (IsWaiting, portraitImage.Texture) = (true, null);
        PortraitManager.MakePortraitInTurn(
            style,
            look,
            texture =>
            {
                IsWaiting = false;
                portraitImage.Texture = texture;
            },
            isWanted: () => asked == _asked && !Node.IsDestroyed
        );
    }

    private bool IsWaiting { get; set; }
}
