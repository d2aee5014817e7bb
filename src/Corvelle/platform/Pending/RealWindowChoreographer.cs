namespace Corvelle;

public partial class RealWindowChoreographer : WindowChoreographer;
