using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Core.ViewManagement;
using DialogLines = System.Collections.Generic.IReadOnlyList<Generated.Quarrin.Game.DialogLine>;

namespace Brask.Views.StoryDialog;

/// <summary>A conversation between two sides, in front of a picture. Whoever starts a run hides the screen after it.</summary>
public sealed class StoryDialogView
    : AView,
        ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged,
        CharacterServiceModel.ICharCollectionModelChanged
{
    public required StoryDialogController controller;

    /// <summary>Resolves as soon as the last line has been read.</summary>
    public Promise RunSimple(DialogLines lines, Texture background) => controller.RunSimple(lines, background);

    public Promise RunWithFightButton(DialogLines lines, Texture background) =>
        controller.RunWithButton(lines, background);

    /// <summary>Rejects with a battle's abort if the player leaves by the top bar.</summary>
    public Promise RunWithFightButtonAndTopbar(DialogLines lines, Texture background) =>
        controller.RunWithButtonAndTopbar(lines, background);

    /// <summary>The top bar's title, which says where its way back leads.</summary>
    public void SetBackTitle(string title) => controller.topBar.SetTitle(title);

    public void SetData(Texture background, Action action) => controller.SetData(background, action);

    public void PlayDialog(DialogLines lines) => controller.PlayDialog(lines);

    public void OnProfileModelChanged(ProfileModel profile) => controller.Cast.Profile = profile;

    public void OnGroupModelChanged(GroupModel group) => controller.Cast.Group = group;

    public void OnCharCollectionModelChanged(CharCollectionModel chars) => controller.Cast.Chars = chars;
}
