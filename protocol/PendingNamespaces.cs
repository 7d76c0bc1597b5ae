// TODO: delete once every aliased namespace has its schema.
namespace Generated.Zentu.Types
{
    /// <summary>
    /// A namespace exists only while some type is declared in it, and a using directive or alias
    /// that names a missing one does not compile. This empty class is enough to make the name
    /// valid, and being static it cannot be instantiated.
    /// </summary>
    public static class Pending;
}

namespace Generated.Zentu.Errors
{
    public static class Pending;
}

namespace Generated.Zentu.Services.Auth
{
    public static class Pending;
}

namespace Generated.Zentu.Services.Gateway
{
    public static class Pending;
}

namespace Generated.Zentu.Services.Push
{
    public static class Pending;
}

namespace Generated.Quarrin.Game
{
    /// <summary>
    /// Shares its namespace with the game types that the catalogues import, such as CharClass and
    /// ItemQuality. The two get along as long as no type of the same namespace is also called
    /// Pending.
    /// </summary>
    public static class Pending;
}

namespace Generated.Quarrin.Battle
{
    public static class Pending;
}

namespace Generated.Quarrin.Services.Achievement
{
    /// <summary>
    /// Declaring this also brings the enclosing Generated.Quarrin.Services into being, but none of
    /// its siblings, so each service needs a block of its own.
    /// </summary>
    public static class Pending;
}

namespace Generated.Quarrin.Services.Bundle
{
    public static class Pending;
}

namespace Generated.Quarrin.Services.Campaign
{
    public static class Pending;
}

namespace Generated.Quarrin.Services.Character
{
    public static class Pending;
}

namespace Generated.Quarrin.Services.Chat
{
    public static class Pending;
}

namespace Generated.Quarrin.Services.Conquest
{
    public static class Pending;
}

namespace Generated.Quarrin.Services.Domination
{
    public static class Pending;
}

namespace Generated.Quarrin.Services.Group
{
    public static class Pending;
}

namespace Generated.Quarrin.Services.Happening
{
    public static class Pending;
}

namespace Generated.Quarrin.Services.Holiday
{
    public static class Pending;
}

namespace Generated.Quarrin.Services.Home
{
    public static class Pending;
}

namespace Generated.Quarrin.Services.Insight
{
    public static class Pending;
}

namespace Generated.Quarrin.Services.League
{
    public static class Pending;
}

namespace Generated.Quarrin.Services.Mission
{
    public static class Pending;
}

namespace Generated.Quarrin.Services.News
{
    public static class Pending;
}

namespace Generated.Quarrin.Services.Payment
{
    public static class Pending;
}

namespace Generated.Quarrin.Services.Profile
{
    public static class Pending;
}

namespace Generated.Quarrin.Services.Translation
{
    public static class Pending;
}

namespace Generated.Quarrin.Services.Tutorial
{
    /// <summary>
    /// The classes share a name but differ in namespace, so they are separate types, and one can be
    /// deleted without touching the rest.
    /// </summary>
    public static class Pending;
}
