/*
 * Builds a phone out of sprites and one world canvas, then keeps its screen up to date. Assemble
 * adds the component and Furnish fills its fields, and both must be done before the first OnUpdate
 * or any toggle, which use those fields unchecked. OnUpdate hands the chosen room's render texture
 * to the screen each frame, while the weather, the overlay and the hand change only when a method
 * is called. The overlay, the hand's position and its press have tweens of their own, so they can
 * run side by side, and a new call cuts off the earlier tween of its kind.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>
/// The phone that Tavo holds up in one of his levels: a live picture of a room on its screen, the stream's marks over it, a
/// weather icon, and his hand, whose finger meets its own reflection when it presses the glass.
/// </summary>
public sealed class CVHoodiePhone : CVBase
{
    /// <summary>How far the finger and its reflection each stand off the glass, in units, until the finger presses it.</summary>
    public const float fingerToReflectionDistance = 6;

    private const int BodyOrder = 12, CanvasOrder = 11, WeatherOrder = 13, ReflectionOrder = 14, HandOrder = 15;
    private static readonly Vector2 BodySize = new(200, 122), ScreenCorner = new(12, 11), ScreenSize = new(176, 99);
    private static readonly Vector2 HandRest = new(64, -20), FingerTip = new(1, 15), ReflectionTip = new(36, 4);
    private const float WeatherMargin = 3, WeatherSize = 12;

    private static readonly Scenery Kit = new("Environments/HoodieBoyWard");

    public SpriteRenderer weatherSprite = null!;
    public Sprite weatherSun = null!, weatherStorm = null!;

    /// <summary>The room whose picture the phone shows.</summary>
    public int streamRoomTarget;

    public RectNode streamPivot = null!;
    public TextureImage streamImage = null!;
    public Image streamUIImage = null!;
    public Node handPivot = null!, handFinger = null!, handReflection = null!;

    private Tween? streamUITween, handTween, fingerTween, reflectionTween;

    /// <summary>Furnishes a node that is not yet active, its origin at the middle of the phone.</summary>
    public static CVHoodiePhone Assemble(Node node)
    {
        CVHoodiePhone phone = node.Add(new CVHoodiePhone());
        phone.Furnish();
        return phone;
    }

    public void SetWeather(bool sunny) => weatherSprite.Sprite = sunny ? weatherSun : weatherStorm;

    /// <summary>
    /// Picture and overlay both hang from streamPivot, so they come and go together, and the
    /// overlay keeps its alpha for the next showing.
    /// </summary>
    public void ToggleStream(bool show) => streamPivot.Active = show;

    /// <summary>
    /// Changes only the alpha of the overlay, starting from its present value, so a fade cut short
    /// turns back without a jump. A dur of 0 sets the alpha at once, with no tween.
    /// </summary>
    public void ToggleStreamUI(bool show, float dur)
    {
        streamUITween?.Kill();
        float alpha = show ? 1 : 0;
        if (dur == 0)
            streamUIImage.Color = streamUIImage.Color with { A = alpha };
        else
            streamUITween = Tween.To(() => streamUIImage.Color.A, value => streamUIImage.Color = streamUIImage.Color with { A = value }, alpha, dur).WithTarget(streamUIImage);
    }

    /// <summary>
    /// The position is measured from the middle of the phone. Finger and reflection are children of
    /// the pivot, so they travel along and keep their press offsets.
    /// </summary>
    public void MoveHand(Vector2 pos, float dur, Ease ease)
    {
        handTween?.Kill();
        handTween = null;
        if (dur == 0)
            handPivot.LocalPosition = new Vector3(pos, 0);
        else
            handTween = handPivot.TweenLocalPosition(new Vector3(pos, 0), dur).Eased(ease);
    }

    public void ToggleHandPress(bool pressing, float dur, Ease ease)
    {
        fingerTween?.Kill();
        reflectionTween?.Kill();
        (fingerTween, reflectionTween) = (null, null);
        // The two move by equal and opposite amounts. At rest the tips stand at x = 6 and x = -6
        // from the pivot; pressing shifts them by -6 and +6, so both land on 0.
        float offset = pressing ? fingerToReflectionDistance : 0;
        if (dur == 0)
        {
            (handFinger.LocalX, handReflection.LocalX) = (-offset, offset);
            return;
        }

        fingerTween = handFinger.TweenLocalX(-offset, dur).Eased(ease);
        reflectionTween = handReflection.TweenLocalX(offset, dur).Eased(ease);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // With no game or no rooms, the screen keeps whatever it showed last.
        if (scrVfxControl.playedGame() is not { rooms: { Length: > 0 } rooms })
            return;

        // The unsigned cast turns a negative target into a huge number, so one comparison rejects
        // both ends. A target out of range gives null, and so a black screen.
        CVRoom? room = (uint)streamRoomTarget < (uint)rooms.Length ? rooms[streamRoomTarget] : null;
        if (room is { camera.Enabled: true, renderTexture: { } picture })
        {
            picture.Filter = Corvelle.Engine.Graphics.TextureFilter.Point;
            (streamImage.Texture, streamImage.Color) = (picture, Color.White);
        }
        else
        {
            (streamImage.Texture, streamImage.Color) = (null, Color.Black);
        }
    }

    private void Furnish()
    {
        Node phone = Node.AddChild("Phone", -BodySize.X / 2, BodySize.Y / 2);
        SortedAt(Kit.Add(phone, "HoodiePhone_Body"), BodyOrder);

        Canvas screen = Canvas.InWorld("Screen", ScreenSize, CanvasOrder, phone);
        screen.SortingLayer = nameof(CVSortingLayer.Background);
        // ScreenCorner counts down from the phone's upper left, but LocalXY places the canvas by
        // its middle with y upwards: (12 + 88, -11 - 49.5) = (100, -60.5).
        screen.Node.LocalXY = new Vector2(ScreenCorner.X + (ScreenSize.X / 2), -ScreenCorner.Y - (ScreenSize.Y / 2));
        streamPivot = screen.Box.AddRect("Stream");
        streamImage = streamPivot.AddTexture(null);
        streamUIImage = streamPivot.AddImage(AssetStore.Sheet($"{Kit.library.folder}/HoodiePhone_Overlay")[0]);

        weatherSun = AssetStore.Sheet($"{Kit.library.folder}/HoodiePhone_Sun")[0];
        weatherStorm = AssetStore.Sheet($"{Kit.library.folder}/HoodiePhone_Storm")[0];
        weatherSprite = SortedAt(
            Kit.Add(phone, "HoodiePhone_Sun", ScreenCorner.X + ScreenSize.X - WeatherSize - WeatherMargin, ScreenCorner.Y + WeatherMargin, name: "Weather"),
            WeatherOrder);

        handPivot = Node.AddChild("Hand", HandRest.X, HandRest.Y);
        handFinger = handPivot.AddChild("Finger");
        // The tip lies 1 across in the hand's picture, so placing the picture at 6 - 1 = 5 puts
        // the tip 6 right of the pivot. The reflection goes to -6 - 36 = -42, which puts its tip
        // at -6.
        SortedAt(Kit.Add(handFinger, "HoodiePhone_Hand", fingerToReflectionDistance - FingerTip.X, -FingerTip.Y), HandOrder);
        handReflection = handPivot.AddChild("Reflection");
        SortedAt(Kit.Add(handReflection, "HoodiePhone_Reflection", -fingerToReflectionDistance - ReflectionTip.X, -ReflectionTip.Y), ReflectionOrder);
    }

    private static QuillSprite SortedAt(QuillSprite sprite, int order)
    {
        sprite.SortingOrder = order;
        return sprite;
    }
}
