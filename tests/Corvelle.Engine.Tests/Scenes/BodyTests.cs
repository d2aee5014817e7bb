/*
 * Steps a host through simulated time and compares where bodies end up with the formulas for free
 * fall and for a spring at rest. The tolerances allow for movement being worked out in steps.
 */
namespace Corvelle.Engine.Tests;

public class BodyTests
{
    private readonly SteppedHost host = SteppedHost.Start();

    [Fact]
    public void ADynamicBodyFallsAndASpringHoldsItJustBelowItsAnchor()
    {
        Body2D free = new Node("free") { LocalPosition = new Vector3(0, 100, 0) }.Add(new Body2D { Gravity = new Vector2(0, -100), Damping = 0 });
        Body2D hung = new Node("hung") { LocalPosition = new Vector3(50, 0, 0) }
            .Add(new Body2D { Gravity = new Vector2(0, -100), SpringAnchor = new Vector2(10, 20), Stiffness = 400, Damping = 20 });
        host.Wait(1);

        // Half of g t squared, give or take the steps.
        Assert.Equal(50, free.Node.Position.Y, 1.5);
        Assert.Equal(10, hung.Node.Position.X, 0.1);
        // At rest the spring's pull equals gravity, so the body hangs 100 / 400 = 0.25 below its
        // anchor.
        Assert.Equal(20 - (100f / 400), hung.Node.Position.Y, 0.1);
    }

    [Fact]
    public void AStaticBodyStaysWhereItIsPutAndStartsAgainFromRest()
    {
        Body2D body = new Node("body").Add(new Body2D { Gravity = new Vector2(0, -100), Damping = 0 });
        host.Wait(0.5);
        body.Kind = BodyKind.Static;
        body.Node.Position = new Vector3(0, 40, 0);
        host.Wait(0.5);
        Assert.Equal(40, body.Node.Position.Y);
        Assert.Equal(Vector2.Zero, body.Velocity);

        body.Kind = BodyKind.Dynamic;
        host.Wait(0.1);
        // From rest the fall in 0.1 is 0.5, to about 39.5. Had the speed of about 50 from the
        // first fall been kept, the body would be some 5 lower.
        Assert.Equal(40 - (0.5f * 100 * 0.01f), body.Node.Position.Y, 0.2);
    }
}
