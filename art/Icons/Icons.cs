/*
 * Loads a fixed set of square SVG icons from the drawings embedded in the assembly and keeps them
 * as ready sprites. Each property's initializer calls Load without an argument, the compiler fills
 * in the property's own name, and Load has SvgFiles read the drawing of that name before Sprite
 * renders it. The initializers run together, top to bottom, as part of one type initializer, so
 * the icons are not loaded one by one on demand. A drawing that cannot be found makes that type
 * initializer fail, and then no icon can be reached, not just the one without a file. All finds
 * the sprites by reflection and needs no list of its own.
 */
using System.Runtime.CompilerServices;

namespace Brask.Art;

/// <summary>The icons, each named after its SVG file. They are white, to be tinted, unless their group says otherwise.</summary>
public static class Icons
{
    /// <summary>
    /// Used for both width and height, so the icons are rendered as squares. As a constant it has
    /// its value before the initializers below run; a static field declared after them would still
    /// be zero when Load read it.
    /// </summary>
    private const int Pixels = 256;
    /// <summary>
    /// Load sets this on the sprite in a second step, because FromSvg is given just the drawing and
    /// its size in pixels. Changing it leaves the number of rendered pixels at 256 by 256.
    /// </summary>
    private const float Density = 4;

    // Navigation.
    public static Sprite Back { get; } = Load();
    /// <summary>
    /// The name is the whole link to the drawing. Here Load receives "Next", asks SvgFiles for
    /// "Icons/Next", which looks up the resource "Icons/Next.svg", and returns a sprite whose Name
    /// is "Next". Renaming the property therefore means renaming the drawing too, and anything that
    /// looks the sprite up by its Name.
    /// </summary>
    public static Sprite Next { get; } = Load();
    public static Sprite Up { get; } = Load();
    public static Sprite Down { get; } = Load();
    /// <summary>
    /// ArrowUp and Up read two different files, and so do the other directions. No icon is made by
    /// turning or mirroring another, so a new arrow style has to be drawn once for each direction.
    /// </summary>
    public static Sprite ArrowUp { get; } = Load();
    public static Sprite ArrowDown { get; } = Load();
    public static Sprite ArrowLeft { get; } = Load();
    public static Sprite ArrowRight { get; } = Load();
    public static Sprite Close { get; } = Load();
    public static Sprite Check { get; } = Load();
    public static Sprite Plus { get; } = Load();
    public static Sprite Minus { get; } = Load();
    public static Sprite Menu { get; } = Load();
    public static Sprite More { get; } = Load();
    public static Sprite Home { get; } = Load();
    public static Sprite Leave { get; } = Load();
    public static Sprite Search { get; } = Load();
    public static Sprite ZoomIn { get; } = Load();
    public static Sprite ZoomOut { get; } = Load();
    public static Sprite Filter { get; } = Load();
    public static Sprite Sort { get; } = Load();
    public static Sprite Refresh { get; } = Load();
    public static Sprite Undo { get; } = Load();
    public static Sprite Swap { get; } = Load();
    public static Sprite Play { get; } = Load();
    public static Sprite Pause { get; } = Load();
    public static Sprite FastForward { get; } = Load();
    public static Sprite Skip { get; } = Load();
    public static Sprite Pointer { get; } = Load();

    // Actions and states.
    public static Sprite Edit { get; } = Load();
    /// <summary>
    /// The parentheses stay empty because an argument would replace the property's name:
    /// Load("Edit") here would give Copy both the picture and the Name of Edit.
    /// </summary>
    public static Sprite Copy { get; } = Load();
    public static Sprite Trash { get; } = Load();
    public static Sprite Send { get; } = Load();
    public static Sprite Share { get; } = Load();
    public static Sprite Download { get; } = Load();
    public static Sprite Info { get; } = Load();
    public static Sprite Help { get; } = Load();
    public static Sprite Warning { get; } = Load();
    public static Sprite Blocked { get; } = Load();
    public static Sprite Lock { get; } = Load();
    public static Sprite Unlock { get; } = Load();
    public static Sprite Key { get; } = Load();
    public static Sprite Eye { get; } = Load();
    public static Sprite Time { get; } = Load();
    public static Sprite Hourglass { get; } = Load();
    public static Sprite Calendar { get; } = Load();
    public static Sprite Flash { get; } = Load();
    public static Sprite Star { get; } = Load();
    public static Sprite Online { get; } = Load();
    public static Sprite Average { get; } = Load();
    public static Sprite Upgrade { get; } = Load();
    public static Sprite Dice { get; } = Load();
    public static Sprite Video { get; } = Load();
    public static Sprite Camera { get; } = Load();
    public static Sprite Bell { get; } = Load();

    // Settings.
    public static Sprite Settings { get; } = Load();
    public static Sprite Sound { get; } = Load();
    /// <summary>
    /// The switched-off look is a drawing of its own, SoundOff.svg, and is not computed from Sound.
    /// Code that shows the state has to choose between the two sprites.
    /// </summary>
    public static Sprite SoundOff { get; } = Load();
    public static Sprite Music { get; } = Load();
    public static Sprite MusicOff { get; } = Load();
    public static Sprite Globe { get; } = Load();
    public static Sprite Document { get; } = Load();
    public static Sprite Gamepad { get; } = Load();
    public static Sprite Offline { get; } = Load();

    // People and groups.
    public static Sprite Character { get; } = Load();
    public static Sprite Crew { get; } = Load();
    public static Sprite Recruit { get; } = Load();
    public static Sprite Kick { get; } = Load();
    public static Sprite Group { get; } = Load();
    public static Sprite Chat { get; } = Load();
    public static Sprite Mail { get; } = Load();
    public static Sprite News { get; } = Load();
    public static Sprite Phone { get; } = Load();
    public static Sprite Crown { get; } = Load();
    public static Sprite Rank { get; } = Load();
    public static Sprite RankDown { get; } = Load();
    public static Sprite Male { get; } = Load();
    public static Sprite Female { get; } = Load();

    // Places and game modes.
    public static Sprite Build { get; } = Load();
    /// <summary>
    /// The compiler does not check that a drawing exists. A misspelt property still builds and
    /// fails at run time, where SvgFiles throws a FileNotFoundException that carries the name it
    /// looked for, such as "Icons/Building".
    /// </summary>
    public static Sprite Building { get; } = Load();
    public static Sprite Shop { get; } = Load();
    public static Sprite Cart { get; } = Load();
    public static Sprite Garage { get; } = Load();
    public static Sprite Bank { get; } = Load();
    public static Sprite BoxingGlove { get; } = Load();
    public static Sprite Beer { get; } = Load();
    public static Sprite Cocktail { get; } = Load();
    public static Sprite TopHat { get; } = Load();
    public static Sprite Factory { get; } = Load();
    public static Sprite Camper { get; } = Load();
    public static Sprite Scissors { get; } = Load();
    public static Sprite Skull { get; } = Load();
    public static Sprite Battle { get; } = Load();
    public static Sprite Boss { get; } = Load();
    public static Sprite Campaign { get; } = Load();
    public static Sprite Mission { get; } = Load();
    public static Sprite Hunt { get; } = Load();
    public static Sprite League { get; } = Load();
    public static Sprite Domination { get; } = Load();
    public static Sprite Conquest { get; } = Load();
    public static Sprite Holiday { get; } = Load();
    public static Sprite Happening { get; } = Load();
    public static Sprite Trophy { get; } = Load();
    public static Sprite Ranking { get; } = Load();
    public static Sprite Medal { get; } = Load();
    public static Sprite HallOfFame { get; } = Load();
    public static Sprite Flag { get; } = Load();
    public static Sprite Pin { get; } = Load();
    public static Sprite Road { get; } = Load();
    public static Sprite Fire { get; } = Load();

    // Fighting and training.
    public static Sprite Pistol { get; } = Load();
    /// <summary>
    /// Without a setter, the property keeps the sprite that its initializer made. Reading it again
    /// opens no resource and renders nothing, so it can be used freely while drawing.
    /// </summary>
    public static Sprite Pumpgun { get; } = Load();
    public static Sprite Assault { get; } = Load();
    public static Sprite Weapon { get; } = Load();
    public static Sprite Health { get; } = Load();
    public static Sprite Heal { get; } = Load();
    public static Sprite Damage { get; } = Load();
    public static Sprite RateOfFire { get; } = Load();
    public static Sprite Precision { get; } = Load();
    public static Sprite Defense { get; } = Load();
    public static Sprite Power { get; } = Load();
    public static Sprite Training { get; } = Load();
    /// <summary>
    /// Resource names are case-sensitive, so the file must be Xp.svg; XP.svg would not be found,
    /// even on a system whose file names ignore case.
    /// </summary>
    public static Sprite Xp { get; } = Load();
    public static Sprite Fame { get; } = Load();
    public static Sprite Trait { get; } = Load();

    // Looks and bikes.
    public static Sprite AvatarItem { get; } = Load();
    public static Sprite Vest { get; } = Load();
    public static Sprite Head { get; } = Load();
    public static Sprite Helmet { get; } = Load();
    public static Sprite Hair { get; } = Load();
    public static Sprite Beard { get; } = Load();
    public static Sprite Makeup { get; } = Load();
    public static Sprite Glasses { get; } = Load();
    public static Sprite Hands { get; } = Load();
    public static Sprite Legs { get; } = Load();
    public static Sprite Feet { get; } = Load();
    public static Sprite Accessories { get; } = Load();
    public static Sprite Tattoo { get; } = Load();
    public static Sprite Paint { get; } = Load();
    public static Sprite Patch { get; } = Load();
    public static Sprite Bike { get; } = Load();
    public static Sprite BikePart { get; } = Load();
    public static Sprite Wrench { get; } = Load();
    public static Sprite BikeBar { get; } = Load();
    public static Sprite BikeEngine { get; } = Load();
    public static Sprite BikeExhaust { get; } = Load();
    public static Sprite BikeFenders { get; } = Load();
    public static Sprite BikeFilter { get; } = Load();
    public static Sprite BikeFork { get; } = Load();
    public static Sprite BikeFrame { get; } = Load();
    public static Sprite BikeLamp { get; } = Load();
    public static Sprite BikeSeat { get; } = Load();
    public static Sprite BikeTank { get; } = Load();
    public static Sprite BikeTires { get; } = Load();
    public static Sprite BikeWheels { get; } = Load();

    // Currencies and prizes in white.
    public static Sprite MoneyFlat { get; } = Load();
    /// <summary>
    /// The ending is simply part of the file name. Load does not strip it or whiten anything:
    /// MaterialFlat reads MaterialFlat.svg, while Material below reads Material.svg, so a change to
    /// the shape has to be made in both drawings.
    /// </summary>
    public static Sprite MaterialFlat { get; } = Load();
    public static Sprite MunitionFlat { get; } = Load();
    public static Sprite MedicineFlat { get; } = Load();
    public static Sprite CoinFlat { get; } = Load();
    public static Sprite StyleTokenFlat { get; } = Load();
    public static Sprite ScrapsFlat { get; } = Load();
    public static Sprite Gift { get; } = Load();
    public static Sprite Box { get; } = Load();
    public static Sprite Ticket { get; } = Load();
    public static Sprite Diamond { get; } = Load();

    // Currencies and prizes in their own colours.
    public static Sprite Money { get; } = Load();
    /// <summary>
    /// These go through the same Load as the white icons, and the colours come from the SVG alone.
    /// Nothing that Load sets tells the two kinds apart, so code that tints sprites has to know
    /// which group it is using.
    /// </summary>
    public static Sprite Material { get; } = Load();
    public static Sprite Munition { get; } = Load();
    public static Sprite Medicine { get; } = Load();
    public static Sprite Coin { get; } = Load();
    public static Sprite Coins { get; } = Load();
    public static Sprite StyleToken { get; } = Load();
    public static Sprite XpToken { get; } = Load();
    public static Sprite Scraps { get; } = Load();
    public static Sprite Crate { get; } = Load();
    public static Sprite Bag { get; } = Load();
    public static Sprite GoldTrophy { get; } = Load();
    public static Sprite LeaguePin { get; } = Load();
    /// <summary>
    /// A further icon needs an embedded SVG and a public static property of type Sprite like this
    /// one. All filters on exactly that type, which also keeps All itself out of the result, as its
    /// type is IEnumerable&lt;Sprite&gt;.
    /// </summary>
    public static Sprite DominationPin { get; } = Load();

    /// <summary>Every icon, in the order above.</summary>
    public static IEnumerable<Sprite> All =>
        typeof(Icons)
            .GetProperties()
            .Where(property => property.PropertyType == typeof(Sprite))
            .Select(property => (Sprite)property.GetValue(null)!);

    /// <summary>
    /// CallerMemberName makes the compiler pass the name of the property whose initializer contains
    /// the call; the empty default is there because the attribute needs an optional parameter. The
    /// resource must be embedded under a name with a slash, as in "Icons/Back.svg", whereas .NET's
    /// default resource names are joined with dots. The with expression makes a copy of the
    /// rendered sprite that carries Name and Density. Name is the bare property name, without the
    /// "Icons/" folder.
    /// </summary>
    private static Sprite Load([CallerMemberName] string name = "") =>
        Sprite.FromSvg(SvgFiles.Read($"Icons/{name}"), Pixels, Pixels) with
        {
            Name = name,
            Density = Density,
        };
}
