/*
 * Controls a pair of arms on a node of its own.
 */
namespace Corvelle;

public partial class scrHandController : CVBase
{
    public const int OnTopRoomIndex = 4;

    /// <summary>
    /// Both arms are built along with the controller, so they are not null at the start.
    /// </summary>
    public CVArm leftArm = new(), rightArm = new();

    public bool startingAnimation, slidingIn, shouldShow, moveButtonsWithArms;

    public HandAction lastHandAction;

    /// <summary>
    /// The number goes into the node's name alone: room 2 gives "Hands 2". The controller does not
    /// store it.
    /// </summary>
    public static scrHandController Create(int room) => new Node("Hands " + room).Add<scrHandController>();

    public void Show(
        bool show, bool instant = false, bool deactivateAfterHiding = false, bool updateHandsAfterHiding = false, bool fromCutscene = false)
    {
    }

    public void SlideIn()
    {
    }

    public void ShowHandButtons()
    {
    }

    public void SetHandsInFront(bool inFront, bool beforeGameStart = false)
    {
    }

    public void OnTopHandForceUpdate()
    {
    }

    public void UnsetLastArmActions()
    {
    }
}
