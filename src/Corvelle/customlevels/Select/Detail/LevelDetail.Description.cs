using System.Text;
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.CustomLevels;

// The expanded description: the level's description in pages, and the links to the song's pages below them.
public sealed partial class LevelDetail
{
    public enum MediaLinkType
    {
        YouTube = 0,
        Spotify = 1,
        Bandcamp = 2,
        Twitter = 3,
        SoundCloud = 4,
        Facebook = 5,
        Bilibili = 6,
        Niconico = 7,
        Other = 8,
    }

    public sealed record MediaLinkTheme(Color color);

    public static readonly Dictionary<MediaLinkType, MediaLinkTheme> mediaLinkThemes = new()
    {
        [MediaLinkType.YouTube] = new(Color.FromRgb(0xD94444)),
        [MediaLinkType.Spotify] = new(Color.FromRgb(0x38D676)),
        [MediaLinkType.Bandcamp] = new(Color.FromRgb(0x3496B0)),
        [MediaLinkType.Twitter] = new(Color.FromRgb(0x2DA2E8)),
        [MediaLinkType.SoundCloud] = new(Color.FromRgb(0xFA8341)),
        [MediaLinkType.Facebook] = new(Color.FromRgb(0x4267B2)),
        [MediaLinkType.Bilibili] = new(Color.FromRgb(0xFF94AB)),
        [MediaLinkType.Niconico] = new(Color.FromRgb(0xAAAAAA)),
        [MediaLinkType.Other] = new(Color.FromRgb(0x94D9EF)),
    };

    /// <summary>The first label of each service's domains, and of its short links.</summary>
    private static readonly Dictionary<string, MediaLinkType> ServiceHosts = new(StringComparer.Ordinal)
    {
        ["youtube"] = MediaLinkType.YouTube,
        ["youtu"] = MediaLinkType.YouTube,
        ["spotify"] = MediaLinkType.Spotify,
        ["bandcamp"] = MediaLinkType.Bandcamp,
        ["soundcloud"] = MediaLinkType.SoundCloud,
        ["facebook"] = MediaLinkType.Facebook,
        ["twitter"] = MediaLinkType.Twitter,
        ["x"] = MediaLinkType.Twitter,
        ["bilibili"] = MediaLinkType.Bilibili,
        ["b23"] = MediaLinkType.Bilibili,
        ["nicovideo"] = MediaLinkType.Niconico,
    };

    /// <summary>Services whose pages live on their users' own sub-domains.</summary>
    private static readonly (string label, MediaLinkType type)[] SubdomainServices =
        [("bandcamp", MediaLinkType.Bandcamp), ("spotify", MediaLinkType.Spotify), ("bilibili", MediaLinkType.Bilibili)];

    private const int PixelFontLinesPerPage = 8;
    private const int OtherFontLinesPerPage = 7;
    private const float PageHeight = 86;
    private const float LinkRowHeight = 20;
    private const float LinkIconX = 3, LinkIconSize = 13;

    /// <summary>Where the small mark of each kind of link is kept, by the kind's name.</summary>
    public const string MediaIconPrefix = "CLS/MediaIcons/";

    /// <summary>How far the pages and links scroll for each page above the chosen row, and for each four links.</summary>
    private const float PageScrollStep = 85;

    public int descriptionPageCount;
    public string[] descriptionPagesForNarration = [];
    public string[] descriptionPages = [];
    public string[] artistLinks = [];
    public MediaLinkType[] artistLinkTypes = [];
    public bool canExpandDescription;
    public bool isDescriptionExpanded;

    private RectNode descriptionScreen = null!, expandedDescriptionContainer = null!;
    private Label pageText = null!;
    private Font pageFont = null!;
    private Image descriptionSelector = null!;
    private readonly List<(Image background, Label label, Image icon)> linkRows = [];
    private readonly List<Label> pageRows = [];

    /// <summary>Where each description page stands in the expanded view, from the top.</summary>
    public IEnumerable<float> PageRowPositions => pageRows.Select(page => page.Box.AnchoredY);

    /// <summary>Where each link row stands in the expanded view, from the top.</summary>
    public IEnumerable<float> LinkRowPositions => linkRows.Select(row => row.background.Box.AnchoredY);

    /// <summary>The mark on each link row, and the face of its name.</summary>
    public IEnumerable<(Sprite? icon, Font face)> LinkRowLooks => linkRows.Select(row => (row.icon.Sprite, row.label.Font));

    private void BuildDescriptionScreen(RectNode parent, Font font)
    {
        descriptionScreen = parent.AddImage(Theme.Plate, CLSColors.Panel).Box.Fill();
        descriptionScreen.Name = "Description";
        RectNode clip = descriptionScreen.AddClip().Fill(new Insets(3));
        expandedDescriptionContainer = clip.AddRect("Pages").Place(Anchor.UpperLeft, 0, 0, 136, 1000);
        descriptionSelector = expandedDescriptionContainer.AddImage(Theme.Ring, CLSColors.Chosen);
        pageFont = font;
        pageText = expandedDescriptionContainer.AddLabel("", Anchor.UpperLeft, CLSColors.Ink).Sized(6, font);
        pageText.RichText = false;
        pageText.Wrap = true;
        pageText.Box.Place(Anchor.UpperLeft, 3, -3, 130, PageHeight - 6);
        descriptionScreen.Active = false;
    }

    /// <summary>A page holds eight lines of the pixel face; the taller faces of other scripts fit one fewer.</summary>
    public int LinesPerPage(Font face) => face == pageFont ? PixelFontLinesPerPage : OtherFontLinesPerPage;

    /// <summary>The faces of the description's pages, in page order.</summary>
    public IEnumerable<Font> PageFonts => pageRows.Select(page => page.Font);

    /// <summary>The description cut into pages of whole lines, as the panel lays it out, with a text to say for each.</summary>
    public static (string display, string narration)[] Pages(TextLayout layout, string description, int linesPerPage)
    {
        ReadOnlySpan<TextLine> lines = layout.Lines;
        if (description.Length == 0 || lines.Length == 0)
        {
            return [];
        }

        int pageCount = (lines.Length + linesPerPage - 1) / linesPerPage;
        var display = new StringBuilder[pageCount];
        var narration = new StringBuilder[pageCount];
        for (int i = 0; i < lines.Length; i++)
        {
            int start = Math.Min(lines[i].Start, description.Length);
            int end = i + 1 < lines.Length ? Math.Min(lines[i + 1].Start, description.Length) : description.Length;
            string line = description[start..Math.Max(start, end)];
            int page = i / linesPerPage;
            (display[page] ??= new StringBuilder()).Append(line);
            (narration[page] ??= new StringBuilder()).Append(line);
            if (i < lines.Length - 1 && !line.Contains('\n'))
            {
                display[page].Append('\n');
            }
        }

        return [.. display.Zip(narration, (shown, said) => (shown.ToString(), said.ToString()))];
    }

    /// <summary>
    /// The rows of the level's links: the comma-separated list without spaces, each kind told by its host. A part without
    /// a dot is skipped. A link written without a scheme, "www" ones included, is opened over https.
    /// </summary>
    public static List<(MediaLinkType type, string address)> ParseArtistLinks(string? links)
    {
        var rows = new List<(MediaLinkType, string)>();
        if (string.IsNullOrEmpty(links))
        {
            return rows;
        }

        foreach (string part in links.Replace(" ", "", StringComparison.Ordinal).Split(','))
        {
            string[] words = part.Replace("https://", "", StringComparison.Ordinal).Replace("http://", "", StringComparison.Ordinal)
                .Replace("www.", "", StringComparison.Ordinal).Split('.');
            if (words.Length < 2)
            {
                Log.Info("linkParts is smaller than 2! first part is " + words[0]);
                continue;
            }

            MediaLinkType type = ServiceHosts.GetValueOrDefault(words[0], MediaLinkType.Other);
            foreach ((string label, MediaLinkType service) in SubdomainServices)
            {
                if (words[1] == label)
                {
                    type = service;
                    break;
                }
            }

            bool hasScheme = part.StartsWith("https://", StringComparison.Ordinal) || part.StartsWith("http://", StringComparison.Ordinal);
            rows.Add((type, hasScheme ? part : "https://" + part));
        }

        return rows;
    }

    public static string LinkName(MediaLinkType type) =>
        type == MediaLinkType.Other ? CVString.Get("customLevelSelect.linkOther") : type.ToString();

    private string LinkLabel(int link) => link >= 0 && link < artistLinkTypes.Length ? LinkName(artistLinkTypes[link]) : "";

    /// <summary>Builds the pages and link rows of the level shown.</summary>
    public void GenerateExpandedDescription()
    {
        foreach ((Image background, _, _) in linkRows)
        {
            background.Node.Destroy();
        }

        foreach (Label page in pageRows)
        {
            page.Node.Destroy();
        }

        linkRows.Clear();
        pageRows.Clear();
        descriptionPageCount = 0;
        if (level is null)
        {
            return;
        }

        string description = level.settings.description;
        Font face = CustomLevel.CaptionFontFor(description);
        pageText.Font = face;
        pageText.Text = description;
        pageText.Box.Size = new Vector2(130, 10000);
        (string display, string narration)[] pages = Pages(pageText.Layout, description, LinesPerPage(face));
        descriptionPageCount = pages.Length;
        descriptionPages = [.. pages.Select(page => page.display)];
        descriptionPagesForNarration = [.. pages.Select(page => page.narration)];
        pageText.Text = "";
        pageText.Box.Size = new Vector2(130, PageHeight - 6);
        for (int p = 0; p < pages.Length; p++)
        {
            Label page = expandedDescriptionContainer.AddLabel(pages[p].display, Anchor.UpperLeft, CLSColors.Ink).Sized(6, face);
            page.RichText = false;
            page.Wrap = true;
            page.Box.Place(Anchor.UpperLeft, 3, -3 - PageHeight * p, 130, PageHeight - 6);
            pageRows.Add(page);
        }

        List<(MediaLinkType type, string address)> links = ParseArtistLinks(level.settings.artistLinks);
        artistLinks = [.. links.Select(link => link.address)];
        artistLinkTypes = [.. links.Select(link => link.type)];
        for (int g = 0; g < links.Count; g++)
        {
            float y = -(LinkRowHeight * g + 5 * (g / 4) + PageHeight * descriptionPageCount + (descriptionPageCount == 0 ? 3 : 0));
            Image background = expandedDescriptionContainer.AddImage(Theme.RaisedPlate, mediaLinkThemes[links[g].type].color);
            background.Box.Place(Anchor.UpperLeft, 4, y, 128, LinkRowHeight - 3);
            Image icon = background.Box.AddImage(AssetStore.Sprite(MediaIconPrefix + links[g].type), Color.White);
            icon.Box.Place(Anchor.MiddleLeft, LinkIconX, 0, LinkIconSize, LinkIconSize);
            string name = LinkName(links[g].type);
            Label label = background.Box.AddLabel(name, Anchor.MiddleCenter, Color.White);
            label.Font = CVString.GetAppropiateFontForString(name);
            label.RichText = false;
            label.Box.Fill(new Insets(Left: LinkIconX + LinkIconSize));
            linkRows.Add((background, label, icon));
        }
    }

    /// <summary>Switches between the level's rows and its description pages with their links.</summary>
    public void ExpandDescription(bool expand)
    {
        currentOptionIndex = 0;
        currentOptionScreenName = expand ? ScreenName.Description : ScreenName.PlayableLevel;
        descriptionScreen.Active = expand;
        isDescriptionExpanded = expand;
        if (!expand)
        {
            StopDescriptionScroll();
            if (descriptionPageCount == 0)
            {
                ShowDescriptionLine(CVString.Get("customLevelSelect.more"));
            }
            else
            {
                ShowDescriptionLine(level?.settings.description ?? "");
                Tween.After(0.25f, MoveDescription).Unscaled().WithTarget(this);
            }
        }

        canReceiveInputs = false;
        scene.CanReceiveInput = false;
        Tween.After(0.25f, () =>
        {
            canReceiveInputs = true;
            scene.CanReceiveInput = true;
        }).Unscaled().WithTarget(this);
        ShowRows();
    }

    private void ShowDescriptionRows()
    {
        int index = currentOptionIndex;
        bool onPage = index < descriptionPageCount;
        float top = onPage ? PageScrollStep * index
            : PageScrollStep * (descriptionPageCount + (index - descriptionPageCount) / 4);
        expandedDescriptionContainer.KillTweens();
        Tween.To(() => expandedDescriptionContainer.AnchoredY, value => expandedDescriptionContainer.AnchoredY = value, top, 0.6f)
            .Eased(Ease.OutExpo).Unscaled().WithTarget(expandedDescriptionContainer);
        if (onPage)
        {
            descriptionSelector.Box.Place(Anchor.UpperLeft, 0, -PageHeight * index, 136, PageHeight);
        }
        else if (index - descriptionPageCount < linkRows.Count)
        {
            RectNode row = linkRows[index - descriptionPageCount].background.Box;
            descriptionSelector.Box.Place(Anchor.UpperLeft, 2, row.AnchoredY + 2, 132, LinkRowHeight + 1);
        }
    }

    /// <summary>Opens one of the level's links; only web addresses are handed to the browser.</summary>
    private void OpenArtistLink(int link)
    {
        if (link >= 0 && link < artistLinks.Length)
        {
            CVUtils.OpenURL(artistLinks[link]);
        }
    }

    /// <summary>
    /// A description longer than its box shows rolls by slowly while the level is selected. One that fits stays still: rolled,
    /// its top line would stand cut in half right under the difficulty line.
    /// </summary>
    public void MoveDescription()
    {
        if (currentOptionScreenName != ScreenName.PlayableLevel || level is null)
        {
            return;
        }

        StopDescriptionScroll();
        string description = level.settings.description;
        if (description.Length == 0)
        {
            // Nothing to roll: the line keeps saying that the links lie behind it.
            return;
        }

        descriptionText.Text = description;
        int lines = descriptionText.Layout.Lines.Length;
        if (lines <= 2 || descriptionText.Layout.Size.Y <= descriptionClip.Height + LineTolerance)
        {
            return;
        }

        // The roll moves a whole line at a time, so that the box never shows a line cut across at its top or bottom.
        float lineHeight = LinePitch(descriptionText.Layout);
        descriptionText.Text = description + "\n\n" + description;
        descriptionText.Box.AnchoredY = 0;
        Tween.To(() => descriptionText.Box.AnchoredY, value => descriptionText.Box.AnchoredY = WholeLines(value, lineHeight),
                lineHeight * (lines + 1), lines + 1)
            .Eased(Ease.Flash).Delayed(2).Looped().Unscaled().WithTarget(descriptionText.Box);
    }

    private const float LineTolerance = 0.01f;

    /// <summary>The distance from one line's baseline to the next.</summary>
    private static float LinePitch(TextLayout layout) => layout.Lines is [var first, var second, ..]
        ? first.Baseline - second.Baseline
        : layout.Lines[0].Top - layout.Lines[0].Bottom;

    private static float WholeLines(float offset, float lineHeight) => MathF.Floor(offset / lineHeight + LineTolerance) * lineHeight;

    /// <summary>The description's box holds as many whole lines of its face as fit, and no part of another.</summary>
    private void FitDescriptionBox()
    {
        float pitch = LinePitch(descriptionText.Layout);
        int shown = Math.Max(1, (int)MathF.Floor(DescriptionBoxHeight / pitch + LineTolerance));
        descriptionClip.Height = shown * pitch;
    }

    private void StopDescriptionScroll()
    {
        descriptionText.Box.KillTweens();
        descriptionText.Box.AnchoredY = 0;
        if (level is not null && descriptionText.Text.Length > 0)
        {
            ShowDescriptionLine(DescriptionLine(level.settings));
        }
    }

    /// <summary>The panel's description line: the description, or, for a level with links only, the word that leads to them.</summary>
    private static string DescriptionLine(CVLevelSettings settings) => settings.description.Length > 0 ? settings.description
        : string.IsNullOrEmpty(settings.artistLinks) ? "" : CVString.Get("customLevelSelect.more");

    private void ShowDescriptionLine(string text)
    {
        descriptionText.Text = text;
        descriptionText.Font = CustomLevel.CaptionFontFor(text);
        FitDescriptionBox();
    }

    /// <summary>The box that the description line shows through, and the line itself.</summary>
    internal (RectNode Box, Label Line) DescriptionView => (descriptionClip, descriptionText);

    /// <summary>What the panel's description line says now.</summary>
    public string DescriptionLineText => descriptionText.Text;
}
