/*
 * Builds a kaleidoscope component on a new node under the given parent, and offers setters that
 * accept any arguments and leave its state as it is.
 */
namespace Corvelle;

public partial class CVKaleidoscope : CVBase
{
    public Camera? kaleidoCam;
    public CVRoom? room;
    public float speed;

    public static CVKaleidoscope Create(Node parent) => new Node("Kaleidoscope", parent).Add<CVKaleidoscope>();

    /// <summary>
    /// Gives what Create gives, under the same node name, so the two results cannot be told apart
    /// by name.
    /// </summary>
    public static CVKaleidoscope CreateCross(Node parent) => Create(parent);

    public void SetColor(int index, Color color, float brightness)
    {
    }

    public void SetColorA(Color color, float durationBeats, Ease ease)
    {
    }

    public void SetColorB(Color color, float durationBeats, Ease ease)
    {
    }

    public void SetRepeat(int repeat)
    {
    }

    public void ToggleSymmetry(bool on)
    {
    }

    public void SetSpeed(float speed)
    {
    }

    public void SetEmissionRate(float rate)
    {
    }

    public void ToggleVolumeTracker(bool enabled)
    {
    }
}
