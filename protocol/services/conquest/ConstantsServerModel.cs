using Generated.Customizations.EventInterfaces;

namespace Generated.Quarrin.Services.Conquest;

public sealed partial class ConstantsServerModel : IEventConstants;
