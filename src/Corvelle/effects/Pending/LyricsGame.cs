namespace Corvelle;

public partial class LyricsGame : CVBase;
