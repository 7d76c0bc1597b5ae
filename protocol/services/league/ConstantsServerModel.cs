using Generated.Customizations.EventInterfaces;

namespace Generated.Quarrin.Services.League;

public sealed partial class ConstantsServerModel : IEventConstants;
