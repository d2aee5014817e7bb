namespace Corvelle;

public partial class CVAbandonedWard : CVEnvironment;
