
namespace Corvelle.Minigames;

/// <summary>A button that the sleeve painter's on-screen pointer can light and click.</summary>
public interface IPointerButton
{
    void Highlight();

    void ReturnToNormal();

    void Click();
}

/// <summary>A control that takes the pointer's own presses and releases, such as a pan button.</summary>
public interface IPointerTarget
{
    void PointerDown();

    void PointerUp();
}

/// <summary>
/// How the sleeve painter's on-screen pointer moves and what it presses: the mouse when it moves, else the arrow keys,
/// else a controller's axes, kept inside its limits; and the button or pointer target under it.
/// </summary>
public sealed class SleevePointerLogic(float leftLimit, float rightLimit, float bottomLimit, float topLimit, float speed)
{
    public const int positionOffset = 6;

    private const float MouseMovedSquared = 1e-10f;

    public Vector2 currentPosition;

    public IPointerButton? currentButton { get; private set; }

    public IPointerTarget? currentEventTrigger { get; private set; }

    public float gamepadSpeedMultiplier = 1;

    /// <summary>Moves the pointer for a frame. Keys and axes move it by so much a frame, not by time.</summary>
    public void Move(
        Vector2 lastMouse, Vector2 mouse, Vector2 screen, Vector2 canvas, (bool Right, bool Left, bool Up, bool Down) arrows,
        Vector2 axes)
    {
        Vector2 position = currentPosition;
        if (Vector2.DistanceSquared(lastMouse, mouse) >= MouseMovedSquared)
        {
            position.X = Math.Clamp(mouse.X, 0, screen.X) / screen.X * canvas.X - (canvas.X - rightLimit) / 2;
            position.Y = Math.Clamp(mouse.Y, 0, screen.Y) / screen.Y * canvas.Y - (canvas.Y - topLimit) / 2;
        }
        else if (arrows.Right || arrows.Left || arrows.Up || arrows.Down)
        {
            position.X += arrows.Right ? speed : arrows.Left ? -speed : 0;
            position.Y += arrows.Up ? speed : arrows.Down ? -speed : 0;
        }
        else
        {
            position += axes * speed * gamepadSpeedMultiplier;
        }

        currentPosition = new Vector2(Math.Clamp(position.X, leftLimit, rightLimit), Math.Clamp(position.Y, bottomLimit, topLimit));
    }

    /// <summary>The pointer's place in screen pixels, which the painter paints at.</summary>
    public Vector2 ScreenPosition(Vector2 screen, Vector2 canvas) => new(
        (currentPosition.X + (canvas.X - rightLimit) / 2) / canvas.X * screen.X,
        (currentPosition.Y + (canvas.Y - topLimit) / 2) / canvas.Y * screen.Y);

    /// <summary>
    /// Walks what lies under the pointer, front to back: a button stops the walk and is lit; anything else names its
    /// target or none, and a target stops the walk. Tells whether the walk found something.
    /// </summary>
    public bool Track(ReadOnlySpan<(IPointerButton? Button, IPointerTarget? Target)> underPointer)
    {
        foreach ((IPointerButton? button, IPointerTarget? target) in underPointer)
        {
            if (button is not null)
            {
                if (button != currentButton)
                {
                    // Straight from one button onto the next: only the one under the pointer stays lit.
                    ForgetButton();
                    currentButton = button;
                    button.Highlight();
                }

                return true;
            }

            currentEventTrigger = target;
            if (target is not null)
            {
                // Straight from a button onto a target: the button goes, so that a press reaches the target.
                ForgetButton();
                return true;
            }
        }

        ForgetButton();
        return false;
    }

    /// <summary>Presses and releases what the walk found. A press in the frame that Z went down is the undo's, not a click.</summary>
    public void Press(bool found, bool pressed, bool released, bool undoKeyDown)
    {
        if (!found || undoKeyDown)
            return;

        if (pressed)
        {
            if (currentButton is not null)
                currentButton.Click();
            else
                currentEventTrigger?.PointerDown();
        }

        if (released)
            currentEventTrigger?.PointerUp();
    }

    private void ForgetButton()
    {
        currentButton?.ReturnToNormal();
        currentButton = null;
    }
}
