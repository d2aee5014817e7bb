/*
 * Switches the corridor's furnishings: dog ward, fireplace, lamps, vending machine, televisions,
 * foreground tint and doors. The methods write straight to the nodes, sprites and animators held
 * in the public fields, so those must be filled first. ToggleSeamless, which scrolling calls when
 * the corridor starts to repeat, goes through ShowVendingMachine and ToggleLamps and so overrides
 * what was set there before.
 */
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>The hospital's long corridor. Its origin is its right end, at half its height.</summary>
public sealed partial class CVMainWard : WardCorridor
{
    public readonly List<Node> fireplaceObjects = [];
    public readonly List<QuillSprite> vendingMachineSprites = [];

    /// <summary>The television pictures. The first child of each is its dark screen.</summary>
    public readonly List<QuillSprite> tvs = [];

    public readonly List<CVAmbienceAudioSource> tvAmbience = [];
    public readonly List<QuillSprite> foregroundList = [];

    public Node leftEnd = null!, rightEnd = null!, seamless = null!, seamlessExtra = null!;
    public Node dogWardLeft = null!, dogWardRight = null!, dogWardSeamless = null!, dogWardSeamlessExtra = null!;
    public Node rightWallFloor = null!, seamlessWallFloor = null!, seamlessExtraWallFloor = null!;
    public Node svtBlockage = null!, rooftopBlockade = null!, sleepingVeduz = null!;
    public QuillAnimator basementDoor = null!, officeDoor = null!, elevator = null!, halloweenShadow = null!;

    /// <summary>How far night has fallen at each hour of the day.</summary>
    public Curve nightTimeCurve = Curve.Smooth((0, 1), (5, 1), (8, 0), (17, 0), (21, 1), (24, 1));

    /// <summary>
    /// Turning this on puts the fireplace out; turning it off leaves the fireplace as it is, so
    /// whoever wants it back calls ToggleFireplace(true).
    /// </summary>
    public bool dogMode
    {
        set
        {
            dogWardLeft.Active = dogWardRight.Active = dogWardSeamless.Active = dogWardSeamlessExtra.Active = value;
            rightWallFloor.Active = seamlessWallFloor.Active = seamlessExtraWallFloor.Active = !value;
            if (value)
                ToggleFireplace(false);
        }
    }

    /// <summary>
    /// The initial white goes to the backing field without running the setter, and a sprite added
    /// to foregroundList later keeps its own colour until the next assignment.
    /// </summary>
    public Color foregroundTintColor
    {
        get;
        set
        {
            field = value;
            foreach (QuillSprite sprite in foregroundList)
                sprite.Color = value;
        }
    } = Color.White;

    public void ToggleFireplace(bool enabled)
    {
        foreach (Node piece in fireplaceObjects)
            piece.Active = enabled;
    }

    /// <param name="lightFxToo">Switches the lamps' glows as well as their bulbs.</param>
    public void ToggleLamps(bool on, bool lightFxToo = false)
    {
        // The bulb is a child of the glow's node, so lamps put out with lightFxToo need it again
        // to come back: without it only the bulb's own flag changes.
        foreach (QuillSprite lamp in lights)
            (lightFxToo ? lamp.Node : lamp.Node.Children[0]).Active = on;
    }

    public void ShowVendingMachine(bool show)
    {
        foreach (QuillSprite sprite in vendingMachineSprites)
            sprite.Node.Active = show;
    }

    public void ToggleTVs(bool enabled, bool hideEntirely = false)
    {
        foreach (QuillSprite tv in tvs)
        {
            tv.Enabled = enabled;
            // Enabled shows the picture alone, disabled the dark screen alone, and disabled with
            // hideEntirely neither. Sprites are switched here, not nodes, because the dark screen
            // hangs under the picture's node.
            tv.Node.Children[0].Get<QuillSprite>()!.Enabled = !enabled && !hideEntirely;
        }

        foreach (CVAmbienceAudioSource sound in tvAmbience)
        {
            sound.Node.Active = enabled;
            if (!enabled)
                sound.Restart();
        }
    }

    public void SetOfficeDoorOpened(bool open, float speed = 1) => Swing(officeDoor, "MainWard_OfficeDoor_", open, speed);

    public void SetBasementDoorOpened(bool open, float speed = 1) => Swing(basementDoor, "MainWard_BasementDoor_", open, speed);

    public void SetElevatorOpened(bool open, float speed = 1) => Swing(elevator, "MainWard_Elevator_", open, speed);

    /// <summary>A door that is already going that way, or has got there, does not start again.</summary>
    private static void Swing(QuillAnimator door, string clipPrefix, bool open, float speed)
    {
        string clip = clipPrefix + (open ? "Open" : "Close");
        // Set before the clip is compared, so a repeated call can change the pace of a swing
        // without restarting it.
        door.Speed = speed;
        if (door.Clip?.Name != clip)
            door.Play(clip);
    }
}
