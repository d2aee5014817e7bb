namespace Corvelle;

public partial class scnExpoMenu : scnBase;
