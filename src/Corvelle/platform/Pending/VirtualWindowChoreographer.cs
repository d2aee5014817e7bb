namespace Corvelle;

public partial class VirtualWindowChoreographer : WindowChoreographer;
