
namespace Corvelle.Core;

/// <summary>Holds what the objects of one scene share.</summary>
/// <remarks>
/// Its other parts stand beside what they use: the scene's entities beside the stage, the player's volumes beside the
/// mixer, the making of the scene's conductor and effects controller beside the effects, and the dialogue runner with
/// the making of a manager beside the dialogue.
/// </remarks>
public sealed partial class scrGameManager : CVBase
{
    public const string ParentContainerName = "ParentContainer";

    /// <summary>A flag for the debug keys of the game scene and the kiosk menus.</summary>
    public bool soft;

    /// <summary>The camera of the game's interface, if the scene has one.</summary>
    public Camera? hudCamera;

    /// <summary>The newest scene's manager; once a scene loaded beside another goes, the other's again.</summary>
    public static scrGameManager? instance { get => field = field.IfAlive() ?? SceneLoader.Find<scrGameManager>(); private set; }

    /// <summary>The parent of what is made while the scene runs.</summary>
    public required Node parentContainer { get; init; }

    protected override int UpdateOrder => FrameOrder.GameManager;

    protected override void OnUpdate() => CVTime.currentFrame = Clock.Frame;
}
