/*
 * Turns a running issue number into a news item. Issue gives Welcome for number 0 and from then on
 * walks through Columns, starting again after the last: 1 gives the first column, 5 the fifth and
 * 6 the first again. The welcome never returns. Numbers must not be negative, as -1 would lead to
 * index -2 and throw.
 */
namespace Brask.GameData.News;

/// <summary>What the news tab shows: a welcome, then one column after another, round and round.</summary>
public static class Newspaper
{
    /// <summary>
    /// Issue takes a number and knows nothing of time, so a caller has to divide by this span and
    /// round down: five days after the start, issue 2 is current. One round of the five columns
    /// lasts ten days.
    /// </summary>
    public static readonly TimeSpan TimePerIssue = TimeSpan.FromDays(2);

    /// <summary>
    /// Stands outside Columns so that the round cannot reach it again.
    /// </summary>
    private static readonly NewsItem Welcome = new(
        "New engine heard on the east side",
        "Somebody has taken the lease on the old clubhouse. The roof leaks, the till is empty and three gangs think the "
            + "street is theirs, so the landlord asked for the first month in cash.\n\n"
            + "To the new tenant, some free advice. Keep a builder busy. Empty your stashes before they are full. "
            + "Patch your people up before you send them out again, and do not ride alone for longer than you must: "
            + "there are clubs in this town with room for one more."
    );

    /// <summary>
    /// The order is the order of publication. The length is also the divisor in Issue, so adding a
    /// column shifts later issues: with a sixth, issue 6 would show the new one and issue 7 the
    /// first column instead of the second. Figures in the prose, such as the four lieutenants and
    /// nine sectors, are plain text and do not follow the game's rules by themselves.
    /// </summary>
    private static readonly NewsItem[] Columns =
    [
        new(
            "Doc says: stop bringing the wrong gun",
            "\"Nine out of ten holes I sew up were avoidable,\" says the only surgeon in the district who takes "
                + "payment in spark plugs. \"Pistol, pumpgun, assault rifle. Each has one it beats and one it loses to. "
                + "But do they look at who is across the street before they pick a line-up? They do not.\"\n\n"
                + "He adds that the tenth hole is usually from cleaning the thing."
        ),
        new(
            "Hiding places not what they were",
            "The city's most wanted are being found at a record rate, and they blame their staff. \"You pay four "
                + "lieutenants to keep one address to themselves,\" said one boss, from an undisclosed car wash, "
                + "\"and each of them gives up a piece of it after a single beating.\"\n\n"
                + "Hunters confirm that a boss who drives them off does not get better in the meantime. "
                + "Their advice is to go back and finish the job."
        ),
        new(
            "Council unveils map, clubs unveil other map",
            "The planning office has divided the city into zones for living, working and recreation. The clubs have "
                + "divided it into nine sectors, and theirs is the map that the taxi drivers use.\n\n"
                + "\"Anybody can take a sector,\" one president told us. \"The art is in leaving someone there who "
                + "can keep it.\" She was then called away, having left her nephew there."
        ),
        new(
            "Letters: is paint a weapon?",
            "A reader asks whether flames on the tank will make his bike any faster, or his aim any better. "
                + "They will not. Neither will the beard, the boots or the eagle across his back.\n\n"
                + "But everyone he beats will have a long look at him as he rides in, and we have yet to meet a rider "
                + "who wished to be remembered in beige. The barber opens at nine."
        ),
        new(
            "Lost and found",
            "Found behind the gun shop: eleven pistols, barely used. The owner says he was keeping them in case. "
                + "The gunsmith reminds everybody that a weapon nobody carries is a box of parts, and that he is "
                + "glad to prove it.\n\n"
                + "Lost: one league title, some time on Sunday night, while its holder was asleep. "
                + "The finder is asked to enjoy it while it lasts."
        ),
    ];

    /// <param name="number">Counts from 0, without end.</param>
    public static NewsItem Issue(int number) => number == 0 ? Welcome : Columns[(number - 1) % Columns.Length];
}
