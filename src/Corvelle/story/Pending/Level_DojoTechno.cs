namespace Corvelle;

public partial class Level_DojoTechno : LevelBase;
