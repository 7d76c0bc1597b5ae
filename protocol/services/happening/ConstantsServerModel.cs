using Generated.Customizations.EventInterfaces;

namespace Generated.Quarrin.Services.Happening;

public sealed partial class ConstantsServerModel : IEventConstants;
