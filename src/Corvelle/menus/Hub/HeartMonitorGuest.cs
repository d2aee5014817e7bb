using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>One line of a level's guest credits on the heart monitor: the role and name, and the mark of the page it links to.</summary>
public sealed class HeartMonitorGuest : CVBase
{
    public const string MediaIconFolder = "CLS/MediaIcons/";
    public const string OtherMediaIcon = "Other";

    private const float LineWidth = 136, LineHeight = 18, IconGap = 3, CompactFontSize = 6;

    public Image icon = null!;
    public Label nameText = null!;
    public RectNode button = null!;

    private string? link;

    /// <summary>The role as the language names it, then the guest's name.</summary>
    public static string LineText(GuestData data) => CVString.Get("enum.GuestType." + data.type) + " " + data.name;

    /// <summary>A line at its place in the credits, under the title, which is line 0.</summary>
    public static HeartMonitorGuest Create(RectNode credits, int position)
    {
        RectNode line = credits.AddRect("Guest " + position).Place(Anchor.UpperLeft, 0, -LineHeight * position, LineWidth, LineHeight);
        HeartMonitorGuest guest = line.Add<HeartMonitorGuest>();
        guest.button = line;
        guest.nameText = line.AddLabel("", Anchor.MiddleLeft, Color.White);
        guest.nameText.Style = guest.nameText.Style with { Wrap = false };
        guest.icon = line.AddImage(Color.White);
        guest.icon.CatchesPointer = false;
        line.OnClick(guest.OpenLink);
        return guest;
    }

    public void Setup(GuestData data)
    {
        nameText.Text = LineText(data);
        CVStringToUIText.Apply(nameText, changeFontForLanguage: true, isStatusText: false, scale: 0);
        if (CVString.isCJK || Persistence.GetReducePixelFontUsage())
            nameText.Style = nameText.Style with { Size = CompactFontSize };

        link = string.IsNullOrEmpty(data.link) ? null : data.link;
        icon.Sprite = AssetStore.TrySprite(MediaIconFolder + data.linkType) ?? AssetStore.Sprite(MediaIconFolder + OtherMediaIcon);
        icon.Node.Active = link is not null;

        // The line stands centred under the title, with the page's mark just after the last letter.
        float textWidth = MathF.Ceiling(nameText.PreferredWidth);
        float iconRoom = link is null ? 0 : IconGap + icon.Sprite.Width;
        float textX = MathF.Floor(Math.Max(0, (LineWidth - textWidth - iconRoom) / 2));
        nameText.Box.Place(Anchor.MiddleLeft, textX, 0, Math.Min(textWidth, LineWidth - iconRoom), LineHeight);
        if (link is not null)
            icon.Box.Place(Anchor.MiddleLeft, textX + textWidth + IconGap, 0, icon.Sprite.Width, icon.Sprite.Height);
    }

    /// <summary>Whether a click on the line opens a page.</summary>
    public bool clickable => link is not null;

    private void OpenLink()
    {
        if (link is not null)
            CVUtils.OpenURL(link);
    }
}
