/*
 * Lays out baked PNG files as labelled cards on one enlarged page. Make lists the files under a
 * prefix, EntriesOf turns each into labels with frames, Card joins a label to a strip of frames,
 * and Flow arranges first the frames of a card and then the cards of the page. The JSON beside a
 * picture decides how it is cut up: a character by its clips, a sheet by its frame size, and
 * anything else is shown whole. Enlargement comes last, so all layout is in unscaled pixels.
 */
using System.Text.Json.Nodes;

namespace Corvelle.Content.Pictures;

/// <summary>Shows baked pictures side by side, labelled and enlarged, for checking them by eye.</summary>
public static class ContactSheet
{
    private const int TargetWidth = 1800;
    private const int TargetArea = TargetWidth * 1300;
    private const int MaxScale = 6;
    private const int Gap = 4;
    private const int LabelHeight = Lettering.Height + 2;

    private static readonly Rgba Paper = new(0x2c, 0x3a, 0x58);
    private static readonly Rgba Mount = new(0x4a, 0x5c, 0x7c);
    /// <summary>
    /// The first is required, since Summary cuts the portrait from it; the others are left out
    /// where a character lacks them.
    /// </summary>
    private static readonly string[] MainClips = ["neutral", "happy", "barely", "missed"];
    private static readonly string[] CharacterCompanions = ["_outline", "_glow", "_freeze"];

    /// <summary>
    /// Draws the pictures whose names begin with a prefix; null when there are none. Characters show their main expressions
    /// and their portrait, and the one whose name is the whole prefix shows every clip instead.
    /// </summary>
    /// <param name="scale">The enlargement; by default the largest that keeps the sheet about the size of a screen.</param>
    public static Bitmap? Make(string bakedFolder, string prefix, int? scale = null)
    {
        FileTree baked = FileTree.Scan(bakedFolder);
        List<(string Label, Bitmap[] Frames)> entries =
            [.. baked.List(prefix, ".png").SelectMany(path => EntriesOf(baked, Path.ChangeExtension(path, null), prefix))];
        if (entries.Count == 0)
        {
            return null;
        }

        List<Bitmap> cards = [.. entries.Select(entry => Card(entry.Label, entry.Frames))];
        double area = cards.Sum(card => (double)(card.Width + Gap) * (card.Height + Gap));
        int widest = cards.Max(card => card.Width) + 2 * Gap;
        // The smaller of an area limit and a width limit wins. Cards covering 100,000 pixels, the
        // widest 300, allow 4 by area (the root of 23.4, cut down) and 6 by width, so the zoom is
        // 4 and a line may be 450 wide before enlargement.
        int zoom = scale ?? Math.Clamp(Math.Min((int)Math.Sqrt(TargetArea / area), TargetWidth / widest), 1, MaxScale);
        Bitmap page = Flow(cards, Math.Max(widest, TargetWidth / zoom), Gap, Paper);
        var enlarged = new Bitmap(page.Width * zoom, page.Height * zoom);
        enlarged.Draw(page, 0, 0, zoom);
        return enlarged;
    }

    private static IEnumerable<(string, Bitmap[])> EntriesOf(FileTree baked, string name, string prefix)
    {
        // The check for the character's JSON keeps an unrelated picture whose name happens to end
        // in _glow from being skipped.
        if (CharacterCompanions.Any(suffix => name.EndsWith(suffix) && baked.Contains($"{name[..^suffix.Length]}.json")))
        {
            return [];
        }

        Bitmap picture = Png.Decode(baked.Read($"{name}.png"));
        // Drops the folders that the prefix already names: cast/he turns cast/hero into hero, and
        // a prefix without a slash leaves the name whole.
        string label = name[(prefix.LastIndexOf('/') + 1)..];
        if (JsonOf(baked, $"{name}.json") is { } character && character["clips"] is JsonArray clips)
        {
            Dictionary<string, Bitmap[]> frames = clips.ToDictionary(
                clip => (string)clip!["name"]!,
                clip => Frames(picture, character["size"]!, clip!["frames"]!.AsArray().GetValues<int>().Distinct()));
            return name == prefix
                ? frames.Select(clip => (clip.Key, Trimmed(clip.Value)))
                : [(label, Summary(frames, character))];
        }

        return JsonOf(baked, $"{name}.sheet.json") is { } sheet && sheet["frameSize"] is { } size
            ? [(label, Frames(picture, size, Enumerable.Range(0, (int?)sheet["frames"] ?? 1)))]
            : [(label, [picture])];
    }

    private static Bitmap[] Summary(Dictionary<string, Bitmap[]> clips, JsonObject character)
    {
        Bitmap idle = clips[MainClips[0]][0];
        (JsonNode offset, JsonNode size) = (character["portraitOffset"]!, character["portraitSize"]!);
        // portraitOffset counts up from the bottom edge but Crop counts down from the top: in a
        // frame 96 high, an offset of 40 and a height of 32 give a top of 24.
        Bitmap portrait = idle.Crop((int)offset[0]!, idle.Height - (int)offset[1]! - (int)size[1]!, (int)size[0]!, (int)size[1]!);
        var reactions = MainClips[1..].Where(clips.ContainsKey).Select(clip => clips[clip][clips[clip].Length / 3]);
        return [.. Trimmed([idle, .. reactions]), portrait];
    }

    /// <summary>Cuts away the empty space round a character's frames, keeping their feet level.</summary>
    private static Bitmap[] Trimmed(Bitmap[] frames)
    {
        Box[] used = [.. frames.Select(frame => new Canvas(frame)).Select(UsedPart)];
        Box all = used.Aggregate((a, b) => a.Union(b));
        // Columns come from each frame's own box but rows from the union, so a crouch or a jump
        // still shows as a difference in height within the strip.
        return [.. frames.Zip(used, (frame, box) => frame.Crop(box.X, all.Y, box.Width, all.Height))];

        // Scans the whole bitmap because a new Canvas over a finished picture has an empty Painted
        // box, which only Set enlarges.
        static Box UsedPart(Canvas canvas) => Box.Around(canvas.Bounds.Pixels().Where(p => canvas.IsPainted(p.X, p.Y))).Grown(1);
    }

    private static JsonObject? JsonOf(FileTree baked, string path) =>
        baked.Contains(path) ? JsonNode.Parse(baked.Read(path)) as JsonObject : null;

    private static Bitmap[] Frames(Bitmap sheet, JsonNode size, IEnumerable<int> indices) =>
        [.. indices.Select(index => Sheet.Frame(sheet, (int)size[0]!, (int)size[1]!, index))];

    private static Bitmap Card(string label, Bitmap[] frames)
    {
        Bitmap strip = Flow(frames, Math.Max(frames[0].Width + 2, TargetWidth / 2), 1, Mount);
        var card = new Bitmap(Math.Max(strip.Width, Lettering.WidthOf(label)), LabelHeight + strip.Height);
        new Pen(new Canvas(card)).Fill(Lettering.ShapeOf(label), Paints.Solid(Rgba.White));
        card.Draw(strip, 0, LabelHeight);
        return card;
    }

    /// <summary>Sets pictures in lines, like words.</summary>
    private static Bitmap Flow(IReadOnlyList<Bitmap> pictures, int width, int gap, Rgba background)
    {
        List<Box> places = [];
        (int x, int y) = (gap, gap);
        foreach (Bitmap picture in pictures)
        {
            // A picture that starts a line stays there even if it is too wide, which also keeps
            // Max from running on an empty list. With a width of 20, a gap of 1 and pictures 8
            // wide, two take 19 and the third wraps.
            if (x > gap && x + picture.Width + gap > width)
            {
                (x, y) = (gap, places.Max(place => place.Bottom) + gap);
            }

            places.Add(new Box(x, y, picture.Width, picture.Height));
            x += picture.Width + gap;
        }

        var page = new Bitmap(places.Max(place => place.Right) + gap, places.Max(place => place.Bottom) + gap);
        Array.Fill(page.Pixels, background);
        foreach ((Bitmap picture, Box place) in pictures.Zip(places))
        {
            page.Draw(picture, place.X, place.Y);
        }

        return page;
    }
}
