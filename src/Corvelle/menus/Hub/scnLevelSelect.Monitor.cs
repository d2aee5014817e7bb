namespace Corvelle;

// What the heart monitor reads and asks of the hub: the camera that it moves back when it closes, the patient's quote
// above it, and the hub's own interface sounds.
public partial class scnLevelSelect
{
    public const string InterfaceMixerGroup = "StoryLevelSelect";

    /// <summary>The node that carries the hub's camera; the monitor remembers where it stood.</summary>
    public Node? cameraObject;

    /// <summary>The camera's last sideways move, whose end the monitor returns the camera to.</summary>
    public ValueTween? camMoveXTween;

    /// <summary>The patient's words typed above the monitor.</summary>
    public Label? patientQuote;

    public HeartMonitor? heartMonitor;

    /// <summary>An interface sound of the hub, on its own mixer group.</summary>
    public void LevelSelectPlaySound(string sound, float volume = 1, float pitch = 1, float pan = 0) =>
        PlaySound(sound, volume, CVUtils.GetMixerGroup(InterfaceMixerGroup), pitch, pan);
}
