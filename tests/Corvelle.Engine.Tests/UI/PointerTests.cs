/*
 * Follows pointer events from the window to the component that handles them. Listeners built by
 * AddListener write each event into the shared list, and the tests compare that list in order.
 * Other tests ask UIPointer what lies under a point, or destroy a button in the middle of its own
 * click. Mouse positions are window pixels from the top left, while picture rows count from the
 * bottom.
 */
namespace Corvelle.Engine.Tests.UI;

public class PointerTests : InterfaceTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void EventsBubbleForEveryButtonAndADragKeepsThePointer()
    {
        RectNode block = AddListener(Root, 40);
        // The image fills the middle 20 by 20 of the block and has no handler, so its events must
        // rise to the block.
        Image child = block.AddImage(Color.Red).Fill(10);

        Click(child, button: MouseButton.Middle);
        Assert.Equal(["enter", "down Middle", "up", "click"], heard);

        heard.Clear();
        // Two pixels is too short to be a drag, so the press still ends as a click. The pointer
        // was already over the block, hence no second enter.
        Host.Drag(PixelOf(child), PixelOf(child) + new Vector2(2, 0));
        Assert.Equal(["down Left", "up", "click"], heard);

        heard.Clear();
        // This runs well past the block's edge. The block keeps getting the drag after its exit,
        // and the release is no click.
        Host.Drag(PixelOf(child), PixelOf(child) + new Vector2(160, 0));
        // A drag is reported many times on the way, so repeats are dropped and the order of first
        // appearance is compared.
        Assert.Equal(["down Left", "begin", "drag", "exit", "up", "end"], heard.Distinct());
        Assert.Equal(new Vector2(160, 0), block.Get<Listener>()!.Dragged);
    }

    [Fact]
    public void HitsFollowCanvasOrderThenSiblingOrderAndRespectClipsAndGroups()
    {
        // Made first but on a higher canvas, so it must still come before the others.
        Image above = Canvas.Overlay("Above", order: 1).Box.AddImage(Color.Red);
        Image first = Root.AddImage(Color.Red);
        Image second = Root.AddImage(Color.Red);
        Root.AddLabel("Text lets the pointer through");
        // Added later than the images, this would be hit first if the outer 10 by 10 clip didn't
        // still cut the widened inner one.
        Root.AddClip().Place(Anchor.UpperLeft, 0, 0, 10, 10).AddClip(-500).AddImage(Color.Red);
        Root.AddRect().Add(new CanvasGroup { CatchesPointer = false }).Node.AddImage(Color.Red);

        Assert.Equal([above.Box, second.Box, first.Box], UIPointer.AllAt(Screen.Size / 2));
    }

    [Fact]
    public void ACanvasOnACameraFollowsItAndIsClickedWhereItShows()
    {
        Camera camera = new Node("Camera").Add<Camera>();
        RectNode corner = AddListener(Canvas.OnCamera("Hud", camera).Box, 20).Place(Anchor.UpperLeft);
        corner.AddImage(Color.Green);
        (camera.Node.Position, camera.Node.LocalAngle, camera.OrthographicSize) = (new Vector3(500, 30, -10), 20, 40);

        // The camera was moved, turned and resized after the canvas was made. The 20-unit square
        // is 40 pixels wide at a scale of 2, so 38 is inside and 42 outside; the second click
        // brings only the exit.
        Host.Click(38, 38);
        Host.Click(42, 38);
        Host.DrainInput();
        Texture picture = Shoot();

        Assert.Equal(["enter", "down Left", "up", "click", "exit"], heard);
        // Row 38 from the top of a 396-pixel window is 396 - 1 - 38 = 357 from the bottom.
        Assert.Equal([Color.Green, Color.Black], new Color[] { picture.GetPixel(38, 357), picture.GetPixel(42, 357) });
    }

    [Fact]
    public void AButtonMayDestroyItself()
    {
        Button button = Root.AddButton("Close");
        // The node goes while its click is still being handled, and a frame later the pointer must
        // no longer be over it.
        button.Clicked += button.Node.DestroyNow;
        Click(button);
        Host.Step();
        Assert.Null(UIPointer.Over);
    }

    /// <summary>
    /// The square draws nothing itself, so the tests put an image in it for the pointer to land on.
    /// </summary>
    private RectNode AddListener(Node parent, float size) =>
        parent.AddRect().Place(Anchor.MiddleCenter, 0, 0, size, size).Add(new Listener(heard)).Box;

    /// <summary>
    /// Writes into the list it is given, so listeners and test share one order of events. The words
    /// are compared literally, and only the press names its button.
    /// </summary>
    private sealed class Listener(List<string> heard) : UIComponent, IHoverHandler, IPressHandler, IClickHandler, IDragHandler
    {
        /// <summary>
        /// Adds up every step of the drag. The total must equal the full distance, so movement made
        /// before the drag was recognised is included.
        /// </summary>
        public Vector2 Dragged { get; private set; }

        public void OnPointerEnter(PointerEvent pointer) => heard.Add("enter");

        public void OnPointerExit(PointerEvent pointer) => heard.Add("exit");

        public void OnPointerDown(PointerEvent pointer) => heard.Add($"down {pointer.Button}");

        public void OnPointerUp(PointerEvent pointer) => heard.Add("up");

        public void OnPointerClick(PointerEvent pointer) => heard.Add("click");

        public void OnDragBegin(PointerEvent pointer) => heard.Add("begin");

        public void OnDragEnd(PointerEvent pointer) => heard.Add("end");

        public void OnDrag(PointerEvent pointer)
        {
            heard.Add("drag");
            Dragged += pointer.Delta;
        }
    }
}
