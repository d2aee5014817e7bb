namespace Corvelle;

public partial class Level_RaroveduZizedez : LevelBase;
