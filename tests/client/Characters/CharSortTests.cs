/*
 * Checks the two orders CharSortHelper can give a crew: the fixed line-up, and the player's order,
 * which depends on level and health toggles. The toggles are static state that outlives a test, so
 * Dispose sets them back to None. The crew is made of proxies that implement IChar and answer from
 * anonymous objects.
 */
using System.Reflection;
using Brask.Core.Services.Interfaces;
using Brask.Shared.Character;

namespace Brask.Client.Tests;

public sealed class CharSortTests : IDisposable
{
    /// <summary>
    /// The array order is itself part of the test, as ties must keep it. Members 3 and 5 share
    /// level 20 and differ in health, and 1 and 2 are locked with different token counts.
    /// </summary>
    private static readonly IChar[] Crew =
    [
        Member.Of(
            new
            {
                CharId = 1,
                IsUnlocked = false,
                IsRevealed = false,
                TokenXp = 2f,
                Level = 30,
            }
        ),
        Member.Of(
            new
            {
                CharId = 2,
                IsUnlocked = false,
                IsRevealed = false,
                TokenXp = 8f,
                Level = 1,
            }
        ),
        Member.Of(
            new
            {
                CharId = 3,
                Level = 20,
                Health = 50f,
            }
        ),
        Member.Of(
            new
            {
                CharId = 4,
                Level = 5,
                ParagonLevel = 1,
            }
        ),
        Member.Of(
            new
            {
                CharId = 5,
                Level = 20,
                Health = 10f,
                Clazz = GameWire.CharClass.Assault,
            }
        ),
        Member.Of(
            new
            {
                CharId = 6,
                Level = 2,
                Kind = GameWire.CharKind.Avatar,
                Clazz = GameWire.CharClass.Assault,
            }
        ),
        Member.Of(new { CharId = 7, IsRevealed = false }),
    ];

    public void Dispose() => CharSortHelper.SetSorts(SortOrder.None, SortOrder.None, SortOrder.None);

    /// <summary>
    /// The avatar 6 leads in spite of level 2, and paragon 4 outranks level 20. Unrevealed 7
    /// follows the usable ones, then come the locked: 2 with 8 tokens before 1 with 2, whatever
    /// their levels.
    /// </summary>
    [Fact]
    public void TheLineUpStartsWithTheAvatarAndEndsWithThoseFurthestFromBeingUnlocked() =>
        Assert.Equal([6, 4, 3, 5, 7, 2, 1], CharSortHelper.DefaultSortChars(Crew).Select(member => member.CharId));

    [Fact]
    public void ThePlayersOrderFollowsTheTogglesAndKeepsTiesInTheGivenOrder()
    {
        IEnumerable<int> Order() => CharSortHelper.SortChars(Crew).Select(member => member.CharId);

        // With nothing chosen only the usable come first; the avatar is not lifted as in the line-up.
        Assert.Equal([3, 4, 5, 6, 7, 1, 2], Order());
        // The first toggle puts high levels first, and a paragon level counts above any plain one,
        // so 4 at level 5 passes 3 and 5 at level 20.
        CharSortHelper.ToggleLevelSort();
        Assert.Equal([4, 3, 5, 6, 7, 1, 2], Order());
        CharSortHelper.ToggleHpSort();
        // The second toggle turns health to lowest first. Level still decides before it, so only
        // the tie at level 20 changes: 5 with 10 health passes 3 with 50.
        CharSortHelper.ToggleHpSort();
        Assert.Equal([4, 5, 3, 6, 7, 1, 2], Order());
        CharSortHelper.ToggleLevelSort();
        Assert.Equal([6, 5, 3, 4, 7, 1, 2], Order());
        // The third toggle closes the cycle of descending, ascending and none.
        CharSortHelper.ToggleLevelSort();
        Assert.Equal(SortOrder.None, CharSortHelper.LevelSortOrder);
    }

    /// <summary>A healthy, revealed pistol fighter, but for the properties that are given.</summary>
    public class Member : DispatchProxy
    {
        private object _given = new();

        public static IChar Of(object given)
        {
            // The object made here implements IChar and derives from Member, which is why the cast
            // works and why Member may not be sealed.
            var member = Create<IChar, Member>();
            ((Member)member)._given = given;
            return member;
        }

        /// <summary>
        /// A property read arrives as its getter, such as get_Level, and the anonymous object has a
        /// getter of the same name if the property was given. The switch binds tighter than ??, so
        /// it shapes only the defaults and a given false stays false. A given value needs the
        /// property's exact type, hence 2f for a float. Types without a parameterless constructor,
        /// such as string, have no default here and must be given.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            _given.GetType().GetMethod(targetMethod!.Name)?.Invoke(_given, null)
            ?? Activator.CreateInstance(targetMethod.ReturnType) switch
            {
                bool => true,
                float => 100f,
                GameWire.CharKind => GameWire.CharKind.Char,
                var other => other,
            };
    }
}
