using Corvelle.Gameplay;

namespace Corvelle.StoryMode;

public partial class Level_RaroveduZizedez : LevelBase;
