using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Editor;

/// <summary>What the row and sprite headers share: their parts, the picture of a character, and their two backgrounds.</summary>
public static class HeaderLook
{
    public const float PictureX = 17;
    public const float PictureWidth = 15;
    private const float PreviewHeightLimit = 48;

    public static readonly Color Unselected = Color.Black.WithAlpha(60 / 255f);

    public static Image AddBackground(RectNode header) => header.AddImage(AssetStore.TrySprite(EditorSprites.HeaderBackground), Unselected);

    public static Label AddNumber(RectNode header)
    {
        Label number = header.AddLabel("", Anchor.MiddleLeft, Color.White).Sized(6, PixelFont.Load("Fonts/Caption"));
        number.Wrap = false;
        number.RichText = false;
        number.CatchesPointer = false;
        number.Box.Fill(new Insets(NumberLeft, 0, 0, 0));
        return number;
    }

    /// <summary>The character's picture sits in a small window of the header, which shows the part of it that fits.</summary>
    public static TextureImage AddPicture(RectNode header)
    {
        RectNode window = header.AddClip().Place(Anchor.MiddleLeft, PictureX, 0, PictureWidth, Timeline.DefaultCellHeight - 2);
        window.Name = "Picture";
        TextureImage picture = window.AddTexture(null);
        picture.CatchesPointer = false;
        return picture;
    }

    /// <summary>The width that a header's number and name have, from the number's inset to the lane.</summary>
    public const float NumberWidth = Timeline.HeaderWidth - NumberLeft;

    private const float NumberLeft = 2;
    private const string Ellipsis = "...";

    /// <summary>
    /// Shows the number and the name, cutting the end of the name where the two would run into the lane; a file's name
    /// may be long, and the header is narrow.
    /// </summary>
    public static void ShowNumberAndName(Label number, string numberText, string name)
    {
        number.Text = numberText + " " + name;
        for (int kept = name.Length - 1; kept > 0 && number.PreferredWidth > NumberWidth; kept--)
        {
            number.Text = numberText + " " + name[..kept] + Ellipsis;
        }
    }

    public static Image AddAddButton(RectNode header, Action clicked)
    {
        Sprite? picture = AssetStore.TrySprite(EditorSprites.HeaderAdd);
        Image add = header.AddImage(picture, picture is null ? EditorColors.ButtonOff : Color.White);
        add.Box.Place(Anchor.MiddleCenter, 0, 0, 9, 9);
        add.Node.Name = "Add";
        if (picture is null)
        {
            add.Box.AddLabel("+", Anchor.MiddleCenter, EditorColors.Paper).Sized(6, PixelFont.Load("Fonts/Caption")).CatchesPointer = false;
        }
        add.OnClick(clicked);
        return add;
    }

    /// <summary>
    /// Draws the character's preview frame: the frame's corner moved by the preview offset, at the sprite's size, scaled by
    /// the preview scale or, without one, down to 48 high; odd sizes sit half a unit over so that they stay on whole pixels.
    /// </summary>
    public static void DrawCharacter(TextureImage picture, CustomAnimationData data)
    {
        Texture? sheet = data.mainTexture;
        if (sheet is null || data.GetUVsForSheetFrame(data.rowPreviewFrame) is not { } frame)
        {
            picture.Texture = null;
            return;
        }

        picture.Texture = sheet;
        picture.Uv = new Rect(frame.X + data.rowPreviewOffset.X / sheet.Width, frame.Y + data.rowPreviewOffset.Y / sheet.Height,
            data.spriteSize.x / (float)sheet.Width, data.spriteSize.y / (float)sheet.Height);
        Vector2 size = new(data.spriteSize.x, data.spriteSize.y);
        var offset = new Vector2(data.spriteSize.x % 2 == 1 ? -0.5f : 0, data.spriteSize.y % 2 == 1 ? -0.5f : 0);
        if (data.rowPreviewScale != 0)
        {
            size *= data.rowPreviewScale;
        }
        else if (size.Y > PreviewHeightLimit)
        {
            size /= size.Y / PreviewHeightLimit;
        }

        picture.Box.Place(Anchor.MiddleCenter, offset.X, offset.Y, size.X, size.Y);
    }

    /// <summary>The checkered background marks a row hidden at the start or a decoration that is not visible.</summary>
    public static void ShowBackground(Image background, bool checkered) =>
        background.Sprite = AssetStore.TrySprite(checkered ? EditorSprites.HeaderCheckered : EditorSprites.HeaderBackground);
}
