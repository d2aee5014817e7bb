namespace Corvelle;

public partial class scrPasteToRenderTex : CVBase;
