using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Stages;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

/// <summary>
/// The credits that roll on the stage at the end of the story: the game's logo over the page of credits, which the
/// level scrolls upward, and then two walls of pre-order names, in Latin and in Chinese, Japanese and Korean script,
/// which it scrolls to the left. Its node's origin is the lower left corner of the view it starts in.
/// </summary>
public sealed class CVCredits : CVBase, IStageCredits
{
    public const string LatinNamesAsset = "preorders";
    public const string CjkNamesAsset = "preordersCJK";

    /// <summary>Where the credits stand once the walls replace the page, within their parent.</summary>
    public static readonly Vector2 PreordersPlace = new(3000, 500);

    /// <summary>The room between the Latin wall's end and the CJK wall's start: the width of the view and a little more.</summary>
    public const float WallGap = 352 + 40;

    public const float PageWidth = 300, PageHeight = 1400, LogoGap = 12, WallHeight = 198, WallCanvasWidth = 4000;
    public const float NameSize = 8, CjkNameSize = 8;

    /// <summary>The rows of a wall stand close, so that all ten fit in the part of the screen their room is given.</summary>
    public const float WallLineSpacing = 0.6f;

    /// <summary>Lines of the upper text that the lower one overlaps: its two opening line feeds then follow row 4 evenly.</summary>
    private const int LowerTextLine = 8;

    private const int PageOrder = 40;
    private const int RowCount = HorizontalCredits.RowCount;

    /// <summary>The names take these colours in turn; the CJK wall starts from a warmer one.</summary>
    public static readonly List<Color> NameColors =
        [Color.FromRgb(0x45c4ae), Color.FromRgb(0xffd454), Color.FromRgb(0xff85b3), Color.FromRgb(0x66b4f5), Color.FromRgb(0xf4f1e8)];

    public static readonly List<Color> CjkNameColors =
        [Color.FromRgb(0xff9e5e), Color.FromRgb(0xffd454), Color.FromRgb(0xff85b3), Color.FromRgb(0x8fe0c8)];

    public Logo logo = null!;
    public Credits credits = null!;
    public Node main = null!, preorders = null!;
    public HorizontalCredits hCred = null!, hCredCJK = null!;

    public static void RegisterTemplate() =>
        Templates.Register(GC.LevelAssetPath + nameof(CVCredits) + "/" + nameof(CVCredits), node => Assemble(node));

    /// <summary>Furnishes a node with the page below the view and the walls waiting beyond it.</summary>
    public static CVCredits Assemble(Node node)
    {
        node.Name = nameof(CVCredits);
        Node main = node.AddChild("Main", scrVfxControl.CVWidth / 2, -PageHeight / 2);
        RectNode page = InWorldCanvas(main, "Page", new Vector2(PageWidth, PageHeight));
        RectNode logoBox = page.AddRect("LogoBox").Place(Anchor.UpperCenter, 0, 0, Logo.Width, Logo.Height);
        Logo logo = Logo.Build(logoBox);
        Label text = page.AddMenuText("", MenuStyle.BodySize, Anchor.UpperCenter)
            .Place(Anchor.UpperCenter, 0, -(Logo.Height + LogoGap), PageWidth, PageHeight - Logo.Height - LogoGap);
        text.Box.Pivot = new Vector2(0.5f, 1);
        text.Outlined(Color.Black);
        Credits page_ = Credits.Build(text, TitleCredits.RoleColors, null);

        Node preorders = node.AddChild("Preorders", scrVfxControl.CVWidth, (scrVfxControl.CVHeight / 2) - PreordersPlace.Y);
        preorders.Active = false;
        CVCredits credits = node.Add(new CVCredits
        {
            logo = logo,
            credits = page_,
            main = main,
            preorders = preorders,
            hCred = Wall(preorders, "Latin", LatinNamesAsset, NameColors, gc.latinFontPack.pixelFont.font, NameSize),
            hCredCJK = Wall(preorders, "CJK", CjkNamesAsset, CjkNameColors, gc.japaneseFontPack.font, CjkNameSize),
        });
        node.SetLayerDeep(CVLayer.Default);
        return credits;
    }

    public void MarkInLevel()
    {
        credits.isAllTogether = true;
        credits.UpdateFont();
        logo.playSounds = false;
    }

    public void RewindLogo() => logo.Rewind();

    public void SwitchToPreorders()
    {
        Node.LocalPosition = new Vector3(PreordersPlace, Node.LocalPosition.Z);
        main.Active = false;
        preorders.Active = true;
        hCred.Populate();
        float w = MathF.Max(hCred.topText.PreferredWidth, hCred.bottomText.PreferredWidth);
        hCredCJK.Populate();
        hCredCJK.Node.LocalX = w + WallGap;
    }

    /// <summary>A wall whose left edge stands at its node, with its rows about the node's height.</summary>
    private static HorizontalCredits Wall(Node parent, string name, string asset, List<Color> colors, Font font, float size)
    {
        Node wall = parent.AddChild(name, 0, 0);
        RectNode box = InWorldCanvas(wall, name + "Names", new Vector2(WallCanvasWidth, WallHeight));
        box.Pivot = new Vector2(0, 0.5f);
        Label top = Text(box, "Top", font, size);
        Label bottom = Text(box, "Bottom", font, size);
        // The nineteen lines of the rows stand in the middle of the wall's height.
        float advance = LineAdvance(top.Style);
        float above = (WallHeight - ((2 * (RowCount - 1) * advance) + size)) / 2;
        top.Box.AnchoredPosition = new Vector2(0, -above);
        bottom.Box.AnchoredPosition = new Vector2(0, -above - (LowerTextLine * advance));
        return wall.Add(new HorizontalCredits { asset = asset, topText = top, bottomText = bottom, colors = colors });
    }

    /// <summary>How far one line of a text stands below the one before it.</summary>
    private static float LineAdvance(TextStyle style) => TextLayout.Measure("A\nA", style).Y - TextLayout.Measure("A", style).Y;

    private static Label Text(RectNode box, string name, Font font, float size)
    {
        Label text = box.AddLabel("", Anchor.UpperLeft).Sized(size, font);
        text.Style = text.Style with { Wrap = false, LineSpacing = WallLineSpacing };
        text.Node.Name = name;
        text.Box.Place(Anchor.UpperLeft, 0, 0, WallCanvasWidth, WallHeight);
        text.Box.Pivot = new Vector2(0, 1);
        text.Outlined(Color.Black);
        return text;
    }

    private static RectNode InWorldCanvas(Node parent, string name, Vector2 size)
    {
        Canvas canvas = Canvas.InWorld(name, size, PageOrder, parent);
        canvas.SortingLayer = nameof(CVSortingLayer.Default);
        return canvas.Box;
    }
}
