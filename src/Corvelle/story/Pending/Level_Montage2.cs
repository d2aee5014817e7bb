namespace Corvelle;

public partial class Level_Montage2 : LevelBase;
