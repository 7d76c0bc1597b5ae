using Brask.Core.Extensions;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.ProfilePage;
using Brask.Shared.Profiles;

namespace Brask.Shared.Groups;

/// <summary>The colours of a club's row in a season's ranking of clubs.</summary>
public static class GroupRankingRow
{
    /// <summary>The player's own club stands out; the others alternate, starting lit.</summary>
    public static Color Background(bool isPlayer, int index) =>
        isPlayer ? Colors.PlayerBackground
        : index % 2 == 1 ? Colors.FullyTransparent
        : Colors.OverlayLight;

    /// <summary>The president's name takes his own list colours; the club's name and numbers take the own club's, a
    /// deleted club's or the plain colour. A deleted club's buttons open nothing.</summary>
    public static void Paint(
        bool isPlayer,
        bool isDeleted,
        ProfileWire.Profile? president,
        ModularButton presidentButton,
        ModularButton groupButton,
        params ReadOnlySpan<Label> texts
    )
    {
        presidentButton.SetEnabled(!isDeleted);
        groupButton.SetEnabled(!isDeleted);
        var (name, namePressed) = ProfileHelper.GetListColors(isDeleted ? null : president);
        presidentButton.SetEnabledColor(name);
        presidentButton.SetPressButtonDownColor(namePressed);

        var color =
            isPlayer ? Colors.MyProfile
            : isDeleted ? Colors.MemberLeft
            : Colors.DefaultCancel;
        groupButton.SetEnabledColor(color);
        groupButton.SetPressButtonDownColor(isDeleted ? Colors.MemberLeft : Colors.OverlayLight);
        foreach (var text in texts)
        {
            text.Color = color;
        }
    }

    /// <summary>
    /// The president's name opens his page and the club's name the club's, each coming back to <typeparamref name="TView"/>.
    /// A club that has no president any more opens nothing from his name.
    /// </summary>
    public static void OpenOnTap<TView>(
        Func<GroupWire.GroupProfile?> group,
        ModularButton presidentButton,
        ModularButton groupButton
    )
        where TView : AView
    {
        presidentButton.SetCallback(() =>
        {
            if (group()?.PresidentOrDefault()?.Profile is { } president)
            {
                ProfilePageHelper.ShowPlayerProfile<TView>(president, () => ViewUtility.Show<TView>()).Done();
            }
        });
        groupButton.SetCallback(() =>
        {
            if (group() is { } shown)
            {
                ProfilePageHelper.ShowGroupProfile<TView>(shown, () => ViewUtility.Show<TView>()).Done();
            }
        });
    }
}
