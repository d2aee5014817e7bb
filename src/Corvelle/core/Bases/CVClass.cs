using Corvelle.Platforms;

namespace Corvelle.Core;

/// <summary>The base of the game's plain objects, with the same short ways as <see cref="CVBase"/>.</summary>
public abstract partial class CVClass : CVClassDll
{
    public static scnBase wrldBase => CVBase.scnCurrent;

    public static scrGameManager gm => CVBase.gm;

    public static CVConstants gc => CVBase.gc;

    public static bool editorMode => CVBase.editorMode;

    public static PlatformHelper platformHelper => CVBase.platformHelper;

    public static DebugSettings debugSettings => CVBase.debugSettings;
}
