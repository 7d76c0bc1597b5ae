/*
 * Checks how ProfilePageHelper prepares a player's page in small parts while another screen slides
 * away, and which page wins when riders are tapped in quick succession. Promises stand for the
 * slide and for the club's answer, so a test decides in which order they finish, and Stage.Step
 * moves one frame on. Taps behind the board go through ReadyThenShow or ReadyLatestThenShow, plain
 * ones through CountTap and ShowIfLatest. Both ways share one notion of the latest tap, so a tap
 * made in one way drops a page still waiting in the other.
 */
using Brask.Client.Tests.Framework;
using Brask.Shared.ProfilePage;

namespace Brask.Client.Tests.Profiles;

public sealed class PageMadeReadyTests : FrameworkTest
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// The number is the index of the part that throws: -1 matches none, 0 is the first, 2 one in
    /// the middle and 3 the last.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_parts_go_a_frame_each_while_the_board_slides_and_the_page_shows_once_it_is_gone(int failing)
    {
        var leaving = new Promise();
        // Holds the frame number in which each part ran, so equal entries mean that two parts
        // shared a frame.
        List<int> ran = [];
        var shownAt = -1;
        var steps = Enumerable
            .Range(0, 4)
            .Select(index =>
                (Action)(
                    () =>
                    {
                        // Noted before the throw, so a failing part counts as run and the total is
                        // four in every case.
                        ran.Add(Time.Frame);
                        if (index == failing)
                        {
                            throw new FormatException("no such rider");
                        }
                    }
                )
            )
            .ToList();

        var showing = ProfilePageHelper.ReadyThenShow(
            leaving,
            steps,
            () =>
            {
                shownAt = Time.Frame;
                return Promise.Resolved();
            }
        );
        Stage.Step(Frame);
        Stage.Step(Frame);
        // Two parts at most in two frames, each in a frame of its own, and nothing shown while the board is there.
        Assert.InRange(ran.Count, 1, 2);
        Assert.Equal(ran.Count, ran.Distinct().Count());
        Assert.Equal(-1, shownAt);

        // Once the slide is over, the parts still left no longer take a frame each. With one or
        // two done, the other two or three run by the end of the next frame, and the page shows in
        // that same frame.
        leaving.Resolve();
        Stage.Step(Frame);

        Assert.Equal(4, ran.Count);
        // A part that throws is logged, but it neither stops the later parts nor rejects the
        // whole.
        Assert.Equal(PromiseState.Resolved, showing.State);
        Assert.Equal(Time.Frame, shownAt);
        Assert.Equal(failing >= 0, Logged.Exists(line => line.Contains("no such rider")));
    }

    [Fact]
    public void A_slide_that_fails_shows_nothing_and_leaves_the_chain_settled()
    {
        var leaving = new Promise();
        var shown = false;
        var showing = ProfilePageHelper.ReadyThenShow(
            leaving,
            [() => { }],
            () =>
            {
                shown = true;
                return Promise.Resolved();
            }
        );

        leaving.Reject(new InvalidOperationException("not loaded"));
        Stage.Step(Frame);

        Assert.False(shown);
        // The slide's failure is passed on to the caller instead of leaving the promise pending.
        Assert.Equal(PromiseState.Rejected, showing.State);
    }

    /// <summary>
    /// Two riders tapped in turn, each behind a slide of its own that is over before the next tap unless the case says
    /// otherwise, and their clubs' answers released in the order that the case gives. There is one page: the second
    /// rider must be on it, with his own club, and it must be shown once.
    /// </summary>
    [Theory]
    [InlineData("second answered, then the first")]
    [InlineData("first answered, then the second")]
    [InlineData("first answered and being made ready when the second is tapped")]
    public void A_page_made_ready_behind_the_board_shows_the_rider_tapped_last_once(string order)
    {
        // Stands for the one page that both taps write to, so a late part of the first rider could
        // overwrite the second.
        var page = "";
        List<string> shown = [];
        Promise<string> firstClub = new(),
            secondClub = new();
        Promise firstSlide = new(),
            secondSlide = new();
        // The first part writes the page and the two empty ones stretch the work over more frames,
        // so that a tap can be caught half prepared.
        Promise Tap(string rider, Promise<string> club, Promise slide) =>
            ProfilePageHelper.ReadyLatestThenShow(
                club,
                answer =>
                    Promise.Resolved<IReadOnlyList<Action>>([
                        () => page = $"{rider} of {answer}",
                        () => { },
                        () => { },
                    ]),
                slide,
                () =>
                {
                    // Notes what the page says at the moment of showing, not whose tap showed it,
                    // so wrong content is caught as well as a surplus showing.
                    shown.Add(page);
                    return Promise.Resolved();
                }
            );

        var first = Tap("Ann", firstClub, firstSlide);
        if (order.StartsWith("first answered and being made ready"))
        {
            firstClub.Resolve("the Crows");
            Stage.Step(Frame);
            Stage.Step(Frame);
            // Makes sure that the case is what it claims: Ann's page is already written, while her
            // slide still keeps it from showing.
            Assert.Equal("Ann of the Crows", page);
            var second = Tap("Bo", secondClub, secondSlide);
            // Ann's slide ends after Bo was tapped. Her page is ready but outdated, so it must
            // neither show nor go on writing.
            firstSlide.Resolve();
            secondClub.Resolve("the Jackals");
            secondSlide.Resolve();
            Stage.Step(Frame);
            Assert.Equal(PromiseState.Resolved, second.State);
        }
        else
        {
            // Only the missing club answer holds Ann back from here on, as her slide is already
            // over.
            firstSlide.Resolve();
            var second = Tap("Bo", secondClub, secondSlide);
            secondSlide.Resolve();
            if (order.StartsWith("second"))
            {
                secondClub.Resolve("the Jackals");
                Stage.Step(Frame);
                // The late answer comes after Bo's page was made ready, and must not write Ann
                // over it.
                firstClub.Resolve("the Crows");
            }
            else
            {
                // Ann's answer comes first but after Bo's tap, so it is already outdated and
                // nothing may show in the frame that follows.
                firstClub.Resolve("the Crows");
                Stage.Step(Frame);
                secondClub.Resolve("the Jackals");
            }
            Stage.Step(Frame);
            Assert.Equal(PromiseState.Resolved, second.State);
        }
        // One more frame gives leftover parts of the first tap the chance to do harm before the
        // page is checked.
        Stage.Step(Frame);

        Assert.Equal(["Bo of the Jackals"], shown);
        Assert.Equal("Bo of the Jackals", page);
        // A tap that was overtaken resolves like any other, so its caller sees no error and does
        // not hang.
        Assert.Equal(PromiseState.Resolved, first.State);
    }

    /// <summary>The later tap is on the board, or on a screen that opens pages the plain way, as the fame list.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_later_tap_that_opens_its_page_the_plain_way_drops_a_page_still_waiting_for_its_club(bool onBoard)
    {
        var shown = false;
        var club = new Promise<string>();
        // The slide is passed in as already over, so the club's answer is all that this page waits
        // for.
        var waiting = ProfilePageHelper.ReadyLatestThenShow(
            club,
            _ => Promise.Resolved<IReadOnlyList<Action>>([() => { }]),
            Promise.Resolved(),
            () =>
            {
                shown = true;
                return Promise.Resolved();
            }
        );

        // A card that is no rider opens nothing, as the player's own opens his page instead: either is the last tap.
        var later = onBoard
            ? ProfilePageHelper.ShowPlayerProfileAfter<Brask.Views.HomeDistrict.HomeDistrictView>(
                new ProfileWire.Profile(),
                Promise.Resolved,
                Promise.Resolved()
            )
            : ProfilePageHelper.ShowPlayerProfile<Brask.Views.Fame.FameView>(
                new ProfileWire.Profile(),
                Promise.Resolved
            );
        // Comes after the later tap. Without that tap this answer would let the page show.
        club.Resolve("the Crows");
        Stage.Step(Frame);

        Assert.False(shown);
        Assert.Equal(PromiseState.Resolved, waiting.State);
        Assert.Equal(PromiseState.Resolved, later.State);
    }

    /// <summary>
    /// Taps on riders, each opening his page the plain way (as from the fame list) or behind the board, and their clubs'
    /// answers, in the order that the script gives. A page is shown once its club has answered, and only while no other
    /// rider has been tapped since.
    /// </summary>
    [Theory]
    [InlineData("plain Ann; answer Ann", "Ann of the Crows")]
    [InlineData("plain Ann; answer Ann; plain Bo; answer Bo", "Ann of the Crows, Bo of the Jackals")]
    [InlineData("plain Ann; plain Bo; answer Ann; answer Bo", "Bo of the Jackals")]
    [InlineData("plain Ann; plain Bo; answer Bo; answer Ann", "Bo of the Jackals")]
    [InlineData("plain Ann; board Bo; answer Bo; answer Ann", "Bo of the Jackals")]
    [InlineData("plain Ann; board Bo; answer Ann; answer Bo", "Bo of the Jackals")]
    [InlineData("board Ann; plain Bo; answer Bo; answer Ann", "Bo of the Jackals")]
    public void A_page_opened_the_plain_way_shows_only_if_no_rider_was_tapped_while_its_club_was_asked_for(
        string script,
        string expected
    )
    {
        Dictionary<string, string> clubOf = new() { ["Ann"] = "the Crows", ["Bo"] = "the Jackals" };
        // The promises that the "answer" entries resolve, one for each rider, so a script can
        // answer for a rider once.
        Dictionary<string, Promise<string>> club = new() { ["Ann"] = new(), ["Bo"] = new() };
        List<string> shown = [];
        List<Promise> taps = [];
        Promise Show(string page)
        {
            shown.Add(page);
            return Promise.Resolved();
        }

        // Splits a script such as "plain Ann; answer Ann" into the pairs (plain, Ann) and (answer,
        // Ann), which run in order.
        foreach (var (verb, rider) in script.Split("; ").Select(step => step.Split(' ')).Select(w => (w[0], w[1])))
        {
            switch (verb)
            {
                case "plain":
                    // The number is drawn at the moment of the tap and handed over, so that
                    // ShowIfLatest can tell on the answer whether another tap has come since.
                    var tap = ProfilePageHelper.CountTap();
                    taps.Add(ProfilePageHelper.ShowIfLatest(tap, club[rider], answer => Show($"{rider} of {answer}")));
                    break;
                case "board":
                    // A new variable for every entry of the script. The part fills it and the last
                    // callback reads it, so it has to be read when the page shows and not before.
                    var page = "";
                    taps.Add(
                        ProfilePageHelper.ReadyLatestThenShow(
                            club[rider],
                            answer => Promise.Resolved<IReadOnlyList<Action>>([() => page = $"{rider} of {answer}"]),
                            Promise.Resolved(),
                            () => Show(page)
                        )
                    );
                    break;
                // Takes any verb other than the two above as an answer, so a misspelt verb in a
                // script would resolve a club.
                default:
                    club[rider].Resolve(clubOf[rider]);
                    break;
            }
            // A frame after every entry lets its effects finish before the next. That is why
            // "plain Ann; answer Ann; plain Bo; answer Bo" shows both pages: Ann's is up before Bo
            // is tapped.
            Stage.Step(Frame);
        }
        Stage.Step(Frame);

        // Compares the order too, so a surplus, missing or early page fails.
        Assert.Equal(expected.Split(", "), shown);
        Assert.All(taps, tap => Assert.Equal(PromiseState.Resolved, tap.State));
    }

    [Fact]
    public void A_later_tap_on_a_card_that_opens_nothing_drops_a_plain_page_still_waiting_for_its_club()
    {
        var shown = false;
        var club = new Promise<string>();
        // CountTap is evaluated as an argument, so this tap is numbered before the one below.
        var waiting = ProfilePageHelper.ShowIfLatest(
            ProfilePageHelper.CountTap(),
            club,
            _ =>
            {
                shown = true;
                return Promise.Resolved();
            }
        );

        // Opens no page for the empty profile, yet it has to count as a tap, or the waiting page
        // would still take itself for the latest.
        ProfilePageHelper.ShowPlayerProfile<Brask.Views.Fame.FameView>(new ProfileWire.Profile(), Promise.Resolved);
        club.Resolve("the Crows");
        Stage.Step(Frame);

        Assert.False(shown);
        Assert.Equal(PromiseState.Resolved, waiting.State);
    }
}
