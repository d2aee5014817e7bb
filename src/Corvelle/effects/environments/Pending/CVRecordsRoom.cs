namespace Corvelle;

public partial class CVRecordsRoom : CVEnvironment;
