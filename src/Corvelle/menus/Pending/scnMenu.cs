namespace Corvelle;

public partial class scnMenu : scnBase;
