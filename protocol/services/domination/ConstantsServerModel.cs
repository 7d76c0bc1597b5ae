using Generated.Customizations.EventInterfaces;

namespace Generated.Quarrin.Services.Domination;

public sealed partial class ConstantsServerModel : IEventConstants;
