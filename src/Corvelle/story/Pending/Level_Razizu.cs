namespace Corvelle;

public partial class Level_Razizu : LevelBase;
