using Corvelle.Platforms;

namespace Corvelle.Core;

/// <summary>The base of the game's components: short ways to the objects that exist once.</summary>
/// <remarks>
/// <see cref="conductor"/>, <see cref="scnCurrent"/>, <see cref="game"/>, <see cref="gm"/> and <see cref="Vfx"/> are null in
/// a scene that lacks them, but are typed for the code that only runs where they exist. Elsewhere ask the type's own
/// <c>instance</c>.
/// </remarks>
public abstract partial class CVBase : CVBaseDllDummy
{
    private const int HalloweenDays = 10;
    private const int DebugTextOrder = 30_000;

    public static Platform platform;

    /// <summary>The game is installed in a store's library, and keeps its saves beside itself.</summary>
    public static bool appIsInSteamLibrary;

    public static scnBase scnCurrent => scnBase.instance!;

    public static scrGameManager gm => scrGameManager.instance!;

    public static Camera? mainCamera => scnBase.instance?.wrldCamera;

    public static CVConstants gc => CVConstants.data;

    public static bool editorMode => PlaySession.editorMode;

    public static Rect guiRect => GC.GUIRect;

    public static string currentSceneName => SceneLoader.Active.Name;

    public static DebugSettings debugSettings => DebugSettings.instance;

    public static PlatformHelper platformHelper => PlatformHelper.instance;

    public static bool isAdvanced => Persistence.GetAdvancedEditorFeatures();

    public static World currentWorld => scnBase.instance?.world ?? World.Calibration;

    public static bool IsHalloweenWeek
    {
        get
        {
            DateTime now = Clock.Now;
            var start = new DateTime(now.Year, 10, 24);
            int extraDays = now.Year == 2024 ? 4 : 0;
            return now >= start && now < start.AddDays(HalloweenDays + extraDays);
        }
    }

    public static bool IsAprilFoolsDay => Clock.Now is { Month: 4, Day: 1 };

    public float x { get => Node.LocalX; set => Node.LocalX = value; }

    public float y { get => Node.LocalY; set => Node.LocalY = value; }

    public float xGlobal { get => Node.X; set => Node.X = value; }

    public float yGlobal { get => Node.Y; set => Node.Y = value; }

    /// <summary>The node of that name, or else a new one in the game manager's container that the template fills.</summary>
    /// <remarks>
    /// Only the scene that a new root would join, and what outlives every scene, are searched: a scene loaded beside
    /// another makes its own rather than sharing, and so changing, the other's.
    /// </remarks>
    public static Node CreateIfNotFound(string name, Action<Node>? template = null) =>
        SceneLoader.Find(name, SceneLoader.ForNewRoots) ?? SceneLoader.Find(name, SceneLoader.Persistent)
        ?? CVUtils.Spawn(name, SceneLoader.Find(scrGameManager.ParentContainerName, SceneLoader.ForNewRoots), template);

    /// <summary>Shows a text for developers in the window's top left corner, until the returned node is destroyed.</summary>
    public static Node ShowGUIText(string text)
    {
        Node overlay = Canvas.Overlay("Debug text", DebugTextOrder).Node;
        overlay.AddLabel(text, Anchor.UpperLeft).Place(Anchor.UpperLeft, 2, -2, 200, 200).Outlined(Color.Black);
        return overlay;
    }
}
