namespace Corvelle;

public partial class CVAirport : CVEnvironment;
