namespace Brask.Art.Characters.Heads;

/// <summary>What sets one face apart. The widths of chin, jaw and cheeks are factors; the rest is in millimetres.</summary>
internal sealed record Features(float Chin, float Jaw, float Cheeks)
{
    private static readonly Features[] Men =
    [
        new(0.95f, 1, 0.99f)
        {
            Nose = new(22, 50, 30),
            BrowSlant = 5,
            BrowWeight = 13,
            MouthWidth = 31,
            Smile = 2,
            Smirk = 4,
        },
        new(1.4f, 1.14f, 1.04f)
        {
            Nose = new(27, 50, 30),
            BrowSlant = 11,
            BrowWeight = 17,
            MouthWidth = 35,
            Smile = -4,
            HasScar = true,
        },
        new(0.85f, 0.92f, 0.9f)
        {
            Nose = new(19, 56, 40),
            BrowSlant = 14,
            BrowWeight = 11,
            MouthWidth = 29,
            Smile = -2,
            Smirk = -4,
            IsHollow = true,
        },
        new(1.2f, 1.13f, 1.12f)
        {
            Nose = new(29, 48, 32),
            BrowSlant = 2,
            BrowWeight = 15,
            MouthWidth = 33,
            Smile = 5,
        },
    ];

    private static readonly Features[] Women =
    [
        new(0.62f, 0.86f, 0.97f)
        {
            Nose = new(14, 45, 19),
            BrowSlant = 6,
            BrowWeight = 8,
            MouthWidth = 25,
            Smile = 3,
            Smirk = 1,
        },
        new(0.92f, 0.98f, 1)
        {
            Nose = new(16, 46, 21),
            BrowSlant = 10,
            BrowWeight = 10,
            MouthWidth = 27,
            Smile = 0,
        },
        new(0.52f, 0.78f, 0.9f)
        {
            Nose = new(13, 48, 24),
            BrowSlant = 13,
            BrowWeight = 7,
            MouthWidth = 24,
            Smile = 1,
            Smirk = 2,
            IsHollow = true,
        },
        new(0.9f, 1.04f, 1.07f)
        {
            Nose = new(17, 43, 18),
            BrowSlant = 3,
            BrowWeight = 8,
            MouthWidth = 26,
            Smile = 5,
        },
    ];

    /// <summary>Half its width, how far it comes down, and how far it stands out.</summary>
    public required Vector3 Nose { get; init; }
    public required float BrowSlant { get; init; }
    public required float BrowWeight { get; init; }
    public required float MouthWidth { get; init; }
    public required float Smile { get; init; }

    /// <summary>How much higher the right corner of the mouth is than the left.</summary>
    public float Smirk { get; init; }
    public bool HasScar { get; init; }
    public bool IsHollow { get; init; }
    public float ChinRise { get; private init; }

    /// <summary>The oval, square, gaunt and round face, by their mesh numbers.</summary>
    public static Features Of(GameWire.Gender gender, int face) =>
        gender == GameWire.Gender.Female ? Women[face] with { ChinRise = 9 } : Men[face];
}
