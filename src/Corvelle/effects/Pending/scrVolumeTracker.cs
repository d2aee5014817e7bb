namespace Corvelle;

public partial class scrVolumeTracker : CVBase;
