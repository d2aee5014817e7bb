namespace Corvelle.Editor;

/// <summary>
/// A block that marks rooms or windows lane by lane: a rising or falling icon for each room that shows or goes, and the
/// place each lane takes in a new order. Its parts come with its look and go with it.
/// </summary>
public abstract class RoomMarkingBlock : LevelEventControl_Base
{
    private const int RoomIconsPart = BaseParts, OrderIconsPart = BaseParts + 1, OrderSpritesPart = BaseParts + 2;

    protected override int PartCount => BaseParts + 3;

    public RoomTransitionIcon[] roomIcons
    {
        get => Parts<RoomTransitionIcon>(RoomIconsPart);
        set => SetParts(RoomIconsPart, value);
    }

    public Image[] orderIcons { get => Parts<Image>(OrderIconsPart); set => SetParts(OrderIconsPart, value); }

    /// <summary>The order marks, first place first.</summary>
    public Sprite[] orderSprites { get => Parts<Sprite>(OrderSpritesPart); set => SetParts(OrderSpritesPart, value); }

    /// <summary>Builds the common look with the order marks, and with an icon for each room where the kind shows rooms.</summary>
    protected void AssembleRoomMarks(bool withRoomIcons)
    {
        BuildLook();
        if (withRoomIcons)
        {
            roomIcons = AddRoomIcons();
        }

        orderIcons = AddOrderIcons();
        orderSprites = OrderSprites();
    }

    /// <summary>Places the marks in their lanes and hides them, for the kind to show the ones its event sets.</summary>
    protected void ResetRoomMarks()
    {
        PlaceRoomMarks(roomIcons, orderIcons);
        HideRoomMarks(roomIcons, orderIcons);
    }

    /// <summary>Shows the mark of the place that the order gives each lane.</summary>
    protected void ShowOrder(int[] order) => ShowOrder(orderIcons, orderSprites, order);
}
