/*
 * Writes the music as strings of notes and drum letters, which a Score at one of three tempos
 * turns into Signals. Sounds pairs each name with a length, a peak and a way to play the piece,
 * and nothing is synthesised until the Sound is rendered. Parts are simply added together, so they
 * stay in time only while their step counts agree: 12 to a bar for Shuffle, 8 for Chase and
 * Fanfare.
 */
namespace Brask.Art.Sounds;

/// <summary>The loops and stingers, all around E minor so that any may follow any other.</summary>
internal static class Music
{
    /// <summary>
    /// Four beats of 3 steps make 12 words to a bar; a step lasts 60 / 96 / 3 = 0.208 s and a bar
    /// 2.5 s.
    /// </summary>
    private static readonly Score Shuffle = new(beatsPerMinute: 96, stepsPerBeat: 3);
    private static readonly Score Chase = new(beatsPerMinute: 150);
    private static readonly Score Fanfare = new(beatsPerMinute: 132);

    /// <summary>
    /// The two loops need a length that matches their written bars, since rendering folds whatever
    /// lies past the end back onto the start: 24 bars of Shuffle are 60 s.
    /// </summary>
    public static Sound[] Sounds =>
        [
            new("DefaultMusicIntro", Shuffle.Bars(2), 0.42f, Intro) { IsMusic = true },
            new("DefaultMusic", Shuffle.Bars(24), 0.42f, RoadBlues) { IsMusic = true, Loops = true },
            new("Battle", Chase.Bars(16), 0.5f, Shootout) { IsMusic = true, Loops = true },
            new("Standoff", 3.6f, 0.55f, Standoff) { IsMusic = true },
            Stinger(
                "BattleVictory",
                "E2 E2 G2 - A2 - B2 D3 | E3 - - - - - - -",
                "B4 . D5 - E5 - F#5 A5 | G#5 - - - - - - -"
            ),
            Stinger("BattleLose", "B2 - - A#2 - - A2 - | E2 - - - - - - -", "B4 - - A#4 - - A4 G4 | E4 - - - - - - -"),
            Stinger("RewardMusic", "A2 A2 . A2 C3 - D3 - | E3 - - - - -", "E5 E5 . E5 G5 - A5 - | B5 - - - - -"),
            Stinger(
                "CharRevealMusic",
                "E2 E2 E2 E2 G2 G2 A2 B2 | E3 - - - D3 - E3 - | - - - -",
                "E4 - - - G4 - A4 B4 | E5 - - - D5 - E5 - | - - - -"
            ),
            Stinger("FinishedChapterMusic", "C3 - . C3 D3 - . D3 | E3 - - - - -", "G4 - C5 - A4 - D5 - | B4 - - - - -"),
            Stinger("NewChapterMusic", "E2 . E2 . G2 - A2 - | B2 - - - - -", "E4 G4 A4 B4 D5 - E5 - | F#5 - - - - -"),
            Stinger(
                "FinishedCampaignMusic",
                "A2 - - A2 G2 - A2 - | C3 - - C3 D3 - - D3 | E3 - - - - - - -",
                "E5 - - E5 D5 - E5 - | G5 - E5 G5 A5 - F#5 A5 | B5 - - - - - - -"
            ),
            Stinger(
                "NewCampaignMusic",
                "E2 E2 E2 . G2 - E2 . | A2 - G2 - D3 - B2 - | E2 - - - - - - -",
                "B4 - - - D5 - B4 - | E5 - D5 - F#5 - D5 - | E5 - - - - - - -"
            ),
        ];

    private static Signal Intro() =>
        (
            Shuffle.Twang("E2 - - - - - G2 - A2 B2 - - | D3 - B2 A2 - G2 B2 - - - - -")
            + Shuffle.Drums("h . . h . . h . . h . . | k . . h . . s . s t t f")
        ).Room(0.8f);

    /// <summary>Twelve bars of blues, twice: the second time with a lead over them.</summary>
    private static Signal RoadBlues()
    {
        const string onE = "E2 - E2 G2 - E2 A2 - G2 E2 - D2 |";
        const string onA = "A2 - A2 C3 - A2 D3 - C3 A2 - G2 |";
        const string onB = "B2 - B2 D3 - B2 E3 - D3 B2 - A2 |";
        const string turnaround = "E2 - G2 A2 - A#2 B2 - - - - - |";
        const string beat = "kh . h sh . h kh . kh sh . h |";
        const string fill = "kh . h sh . k s s t t f f |";
        // A hold runs on over a bar line, as the E4 closing the second bar does: 1 + 2 + 6 = 9
        // steps, or 1.875 s.
        const string tune =
            ". . . B3 - D4 E4 - - - - - | G4 - E4 D4 - B3 D4 - - E4 - - | - - - - - - . . . . . . | . . . B3 - D4 E4 - G4 G4 - G#4 |"
            + "A4 - - - - - G4 - E4 A4 - - | C5 - A4 G4 - E4 G4 - - - - - | E4 - - - - - . . . D4 - B3 | E4 - - - - - . . . G4 - A4 |"
            + "B4 - - - - - D5 - B4 A4 - - | A4 - G4 E4 - G4 A4 - - G4 - E4 | E4 - - - - - - - - . . . | . . . . . . B3 - - - - - |";
        const string answers =
            ". . . . . . . . . . . . | . . . . . . . . . . . . | . . . E4 - D4 B3 - A3 G3 - - | E3 - - - - - . . . . . . |";
        var chorus = Times(4, onE) + Times(2, onA) + Times(2, onE) + onB + onA + onE + turnaround;
        var rhythm = Shuffle.Rhythm(Times(2, chorus)) * 0.7f;
        // With no space after it, the "c" merges with the first "kh" into one word; as a word of
        // its own it would push the drums one step late.
        var backing = Shuffle.Bass(OctaveDown(Times(2, chorus))) + Shuffle.Drums("c" + Times(6, Times(3, beat) + fill));
        // The four bars of answers, played three times, fill the first chorus, and the lead enters
        // with the second, 30 s in.
        var voices = Shuffle.Twang(Times(3, answers)) + Shuffle.Lead(tune).After(Shuffle.Bars(12));
        return (backing + rhythm + voices.Room(1.4f, 0.4f)).Drive(0.9f);
    }

    private static Signal Shootout()
    {
        const string riff = "E2 E2 G2 - E2 E2 A2 - | E2 E2 A#2 - A2 - G2 - |";
        const string lift = "C3 - C3 C3 C3 - B2 C3 | D3 - D3 D3 D3 - B2 D3 |";
        const string beat = "kh h sh kh kh h sh h |";
        const string fill = "kh h sh k s s t f |";
        const string tune =
            "E5 - - - G5 - E5 - | D5 - - - B4 - D5 - | E5 - - - - - - - | . . B4 D5 E5 G5 E5 D5 |"
            + "E5 - - - G5 - - - | A5 - - - F#5 - D5 - | G5 - E5 - C5 - E5 - | F#5 - - - B4 - - - |";
        var song = Times(6, riff) + Times(2, lift);
        var drums = Chase.Drums(Times(4, "c" + Times(3, beat) + fill));
        // The eight bars of tune start at bar nine, so their second half falls on the two lifts.
        var lead = Chase.Lead(tune).After(Chase.Bars(8)).Room(1, 0.35f);
        return (Chase.Rhythm(song) + Chase.Bass(OctaveDown(song)) + drums + lead).Drive(1);
    }

    private static Signal Standoff() =>
        (
            Fanfare.Twang("E2 - - . B2 - A#2 - | - - G2 - E2 - - -")
            + Fanfare.Drums("f . . f . . f . | f . f f f f k .") * 0.8f
            + Foley.Drone("E2 B2 F3", 3.4f, 600) * 0.5f
        ).Room(1.2f);

    /// <summary>The whole band, ending on a crash at the start of the last bar but its ringing.</summary>
    private static Sound Stinger(string name, string chords, string tune)
    {
        const float ringing = 0.7f;
        // Here "|" counts, though Score ignores it: the drums come in bars of 8 steps, so chords
        // need a full bar before each "|", and at least one "|", as Times throws on a negative
        // count.
        var bars = chords.Count(letter => letter == '|');
        var drums = Times(bars - 1, "kc h s k kh h s h |") + "kc h s k s s t f | kc";
        // Splits as Score does, so a short last bar counts at its true length: 14 steps give 1.818
        // * 14 / 8 + 0.7 = 3.88 s.
        var steps = chords.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries).Length;
        return new Sound(
            name,
            Fanfare.Bars(1) * steps / 8 + ringing,
            0.55f,
            () =>
                (Fanfare.Rhythm(chords) + Fanfare.Bass(OctaveDown(chords)) + Fanfare.Drums(drums) + Fanfare.Lead(tune))
                    .Room(ringing)
                    .Drive(1)
        )
        {
            IsMusic = true,
        };
    }

    private static string Times(int count, string bars) => string.Concat(Enumerable.Repeat(bars, count));

    /// <summary>
    /// Lowers the octave digit of each note and leaves the rest, so E2 at 82.4 Hz becomes E1 at
    /// 41.2 Hz.
    /// </summary>
    private static string OctaveDown(string part) =>
        string.Concat(part.Select(letter => char.IsDigit(letter) ? (char)(letter - 1) : letter));
}
