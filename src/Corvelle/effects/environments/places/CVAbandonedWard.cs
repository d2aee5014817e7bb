using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>The ward that was shut years ago, with a lift that still answers, a door and one bulb that will not quite die.</summary>
public sealed class CVAbandonedWard : CVEnvironment
{
    /// <summary>From the place's origin, which the room puts 500 units into the view, to the ward's left end.</summary>
    private const float LeftEnd = -542;

    private static readonly Scenery Kit = new("Environments/AbandonedWard");

    /// <summary>What is found on the floor, in the order it is found: each picture with the middle of its foot from the ward's left end.</summary>
    private static readonly (string Picture, float X)[] VoidItemPlaces =
    [
        ("AbandonedWard_Mop", 150),
        ("AbandonedWard_Tape", 230),
        ("AbandonedWard_Monitor", 310),
    ];

    /// <summary>Where the things found stand, a little into the floor of the room's picture, from its top.</summary>
    private const float ItemsFoot = 153;

    public readonly List<SpriteRenderer> voidItems = [];
    public SpriteRenderer light = null!, foreground = null!;
    public QuillAnimator elevator = null!, door = null!;

    /// <summary>Furnishes a node that is not yet active, its origin at half the view's height.</summary>
    public static CVAbandonedWard Assemble(Node node)
    {
        node.LocalY = Stage.Height / 2;
        CVAbandonedWard ward = node.Add(new CVAbandonedWard());
        Node view = Scenery.Section(node, "View", LeftEnd);
        Kit.Add(view, "AbandonedWard_Room", order: -5);
        ward.elevator = Kit.Actor(view, "AbandonedWard_Elevator_Close", 564, 62, order: -4);
        ward.door = Kit.Actor(view, "AbandonedWard_Door_Close", 962, 66, order: -4);
        ward.light = Kit.Glow(view, "AbandonedWard_Light", 160, 0, order: -3);
        for (int drift = 0; drift < 3; drift++)
            Kit.Add(view, "AbandonedWard_Pages", drift * 352, 20, order: -2);

        foreach ((string picture, float x) in VoidItemPlaces)
        {
            QuillSprite item = Kit.Add(view, picture, order: -1);
            item.Node.LocalXY = new Vector2(x - (item.width / 2), item.height - ItemsFoot);
            ward.voidItems.Add(item);
        }

        ward.foreground = Kit.Front(view, "AbandonedWard_Foreground", 0, 158);
        Scenery.Hum(ward.ambientSoundsContainer, -LeftEnd / 2, "ambWardAir", 0.3f, reach: 700);
        return ward;
    }

    public void SetElevatorOpened(bool open, float speed) => Play(elevator, "AbandonedWard_Elevator_", open, speed);

    public void SetDoorOpened(bool open, float speed) => Play(door, "AbandonedWard_Door_", open, speed);

    private static void Play(QuillAnimator animator, string clip, bool open, float speed)
    {
        animator.Speed = speed;
        animator.Play(clip + (open ? "Open" : "Close"), loop: false);
    }
}
