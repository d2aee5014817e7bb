using Corvelle.Core;
using Corvelle.Menus;
using Corvelle.Stages;

namespace Corvelle.Tests.Menus;

/// <summary>Browsing the hub by dragging: the view follows the finger, a flick steps once, a slow drag settles.</summary>
public class HubTouchTests
{
    /// <summary>A point on the wards, clear of the top bar, in design units from the bottom left.</summary>
    private static readonly Vector2 OnTheWards = new(200, 100);

    private readonly TestGame game;
    private readonly scnLevelSelect hub;

    public HubTouchTests()
    {
        (game, hub) = HubUnlockTests.ArriveFrom(Level.DojoTechno, "DojoTechno=A Intimate=B");
        hub.MoveCamera(hub.selectableEntities.FindIndex(entity => entity.id == "1-2"), animate: false, force: true, moveCamera: true, changeIndex: true);
    }

    /// <summary>Drags from the point by that much a sample, a sample every so many seconds, and lets go.</summary>
    private void Drag(float step, int samples, double secondsApart)
    {
        hub.TouchDown(OnTheWards);
        float x = OnTheWards.X;
        for (int i = 0; i < samples; i++)
        {
            game.Wait(secondsApart);
            hub.TouchDrag(x += step);
        }

        hub.TouchRelease(x);
    }

    [Theory]
    [InlineData(-20, "1-X")]
    [InlineData(20, "1-1")]
    public void AFastFlickLeftSelectsTheNextEntityAndRightThePrevious(float step, string selected)
    {
        Drag(step, samples: 5, secondsApart: 1.0 / 120);
        Assert.Equal(selected, hub.selectedEntity!.id);
    }

    /// <summary>Three samples, or a slow drag, are no flick: the view settles on the entity it has come to show.</summary>
    [Theory]
    [InlineData(3, 0.2)]
    [InlineData(10, 0.2)]
    public void ADragThatIsNoFlickSettlesOnTheEntityTheViewHasComeTo(int samples, double secondsApart)
    {
        SelectableEntity next = hub.GetSelectableEntity("1-X")!;
        float travel = (scnLevelSelect.CameraTargetX(next) - hub.cameraObject.LocalX) / 0.7f;
        Drag(-travel / samples, samples, secondsApart);
        game.Wait(1.2);

        Assert.Equal("1-X", hub.selectedEntity!.id);
        Assert.Equal(scnLevelSelect.CameraTargetX(next), hub.cameraObject.LocalX, 1);
    }

    /// <summary>Dragging over the lift while a patient is chosen describes the lift's floors, as choosing it would.</summary>
    [Fact]
    public void ADragOverTheLiftDescribesItsFloors()
    {
        SelectableEntity lift = hub.GetSelectableEntity("MainElevator")!;
        lift.SetEnabled(true);
        float travel = (scnLevelSelect.CameraTargetX(lift) - hub.cameraObject.LocalX) / 0.7f;

        hub.TouchDown(OnTheWards);
        hub.TouchDrag(OnTheWards.X - travel);

        Assert.Same(lift, hub.selectableEntities[hub.newSelectedIndex]);
        Assert.Equal("1-2", hub.selectedEntity!.id);
        Assert.Contains(CVString.Get("levelSelect.GoToRecordsRoom.day"), hub.descriptionText!.Text);
    }

    [Fact]
    public void ATouchInTheTopBarOrATravelUnderTheThresholdLeavesTheViewWhereItIs()
    {
        float view = hub.cameraObject.LocalX;
        hub.TouchDown(new Vector2(OnTheWards.X, Stage.Height - 20));
        hub.TouchDrag(OnTheWards.X - 100);
        Assert.False(hub.validTouchDown);

        hub.TouchDown(OnTheWards);
        hub.TouchDrag(OnTheWards.X - 2.8f);
        Assert.Equal(view, hub.cameraObject.LocalX);
    }

    [Fact]
    public void PastTheLastEntityTheViewFollowsEverMoreSlowlyAndNeverAWholeViewFurther()
    {
        float last = hub.selectableEntities.Where(hub.IsEntitySelectable).Max(scnLevelSelect.CameraTargetX);
        hub.TouchDown(OnTheWards);
        float[] reached = [.. new[] { 2000f, 4000f, 40000f }.Select(travel =>
        {
            hub.TouchDrag(OnTheWards.X - travel);
            return hub.cameraObject.LocalX;
        })];

        Assert.True(reached[0] > last && reached[0] < reached[1] && reached[1] < reached[2], string.Join(' ', reached));
        Assert.True(reached[1] - reached[0] < 2000 * 0.7f);
        Assert.InRange(reached[2], last, last + Stage.Width);
    }
}
