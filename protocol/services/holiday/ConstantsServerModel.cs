using Generated.Customizations.EventInterfaces;

namespace Generated.Quarrin.Services.Holiday;

public sealed partial class ConstantsServerModel : IEventConstants;
