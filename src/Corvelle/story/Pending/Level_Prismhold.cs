namespace Corvelle;

public partial class Level_Prismhold : LevelBase;
