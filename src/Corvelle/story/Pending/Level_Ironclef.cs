namespace Corvelle;

public partial class Level_Ironclef : LevelBase;
