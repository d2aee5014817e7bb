namespace Corvelle;

public partial class scrStutter : CVBase;
