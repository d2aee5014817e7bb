using Corvelle.Core;

namespace Corvelle.Effects;

/// <summary>
/// The folder of songs on Tavo's laptop: every song's name, in the player's language, listed twice as a file, each with an
/// icon and an extension that are the same on every run, for a story level to scroll through and thin out.
/// </summary>
public sealed class scrOffhandWindow : Component
{
    public const float XStart = 3, YStart = -4, YSeparation = -12;

    private const string Folder = "Environments/HoodieBoyWard";
    private const int SongCount = 15;
    private const string frtExt = ".frt", bnnExt = ".bnn";
    private static readonly string[] songExtensions = [".wav", ".mp3", ".ogg", ".midi"];
    private static readonly string[] IconNames = ["Offhand_IconBnn", "Offhand_IconFrt", "Offhand_IconSong", "Offhand_IconWave"];
    private static readonly Vector2 WindowSize = new(200, 150);
    private static readonly Insets ListMargin = new(Left: 3, Top: 15, Right: 3, Bottom: 3);

    public bool disableOnAwake;
    public Func<RectNode, scrOffhandFile> fileTemplate = scrOffhandFile.Create;
    public RectNode contentTrans = null!;
    public ScrollView scrollRect = null!;
    /// <summary>The songs' names, one a line.</summary>
    public string lyrics = "";
    public Sprite[] icons = [];

    private readonly List<scrOffhandFile> files = [];
    private readonly List<int> removedFiles = [];

    // Seeded, so that every run lists the same icons and extensions and thins out the same files.
    private readonly Random RNG = new(2);

    /// <summary>The entries listed so far, in order.</summary>
    public IReadOnlyList<scrOffhandFile> Files => files;

    /// <summary>A window in the middle of its parent, listing the lyrics' lines as soon as it is made.</summary>
    public static scrOffhandWindow Create(RectNode parent, bool disableOnAwake = false)
    {
        var node = new RectNode("Offhand window", parent, active: false) { Size = WindowSize };
        node.AddImage(AssetStore.Sheet($"{Folder}/Offhand_Window")[0], Color.White).Fill();
        RectNode content = node.AddClip(ListMargin).AddRect("Content");
        content.AnchorMin = Vector2.UnitY;
        content.AnchorMax = Vector2.One;
        content.Pivot = Vector2.UnitY;
        scrOffhandWindow window = node.Add(new scrOffhandWindow
        {
            disableOnAwake = disableOnAwake,
            contentTrans = content,
            scrollRect = node.Add(new ScrollView { Content = content, Inertia = false }),
            lyrics = SongNames(),
            icons = [.. IconNames.Select(name => AssetStore.Sheet($"{Folder}/{name}")[0])],
        });
        node.Active = true;
        return window;
    }

    private static string SongNames() =>
        string.Join('\n', Enumerable.Range(1, SongCount).Select(number => CVString.Get($"offhand.song{number}")));

    public void SetScrollPos(float pos)
    {
        Layout.Flush();
        scrollRect.VerticalPosition = pos;
    }

    public Tween TweenScrollPos(float targetPos, float duration, Ease ease) =>
        Tween.To(() => scrollRect.VerticalPosition, SetScrollPos, targetPos, duration).Eased(ease)
            .OnComplete(() => SetScrollPos(targetPos)).WithTarget(this);

    /// <summary>Hides one of the last entries that is still shown, picked at random; once all of them are gone, none.</summary>
    public void RemoveRandomFileFromLast(int lastFiles)
    {
        var candidates = new List<int>();
        for (int i = files.Count - 1; i >= Math.Max(0, files.Count - lastFiles); i--)
        {
            if (!removedFiles.Contains(i))
                candidates.Add(i);
        }

        if (candidates.Count == 0)
            return;

        int removed = candidates[RNG.Next(candidates.Count)];
        files[removed].Node.Active = false;
        removedFiles.Add(removed);
    }

    protected override void OnCreate()
    {
        int count = AddLines(lyrics, AddLines(lyrics, 0));
        if (!disableOnAwake)
            contentTrans.Height = MathF.Abs((count * YSeparation) + YStart);
    }

    private int AddLines(string text, int k)
    {
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.TrimEnd('\r');
            if (line.Length == 0)
                continue;

            if (line.EndsWith(','))
                line = line[..^1];

            scrOffhandFile file = fileTemplate(contentTrans);
            files.Add(file);
            int a = RNG.Next(icons.Length);
            string extension = a switch
            {
                0 => bnnExt,
                1 => frtExt,
                _ => songExtensions[RNG.Next(songExtensions.Length)],
            };
            file.iconImage.Sprite = icons[a];
            file.fileText.Text = line + extension;
            file.fileText.Font = CVString.GetAppropiateFontForString(file.fileText.Text);
            file.rectTransform.AnchoredPosition = new Vector2(XStart, (k * YSeparation) + YStart);
            k++;
        }

        return k;
    }
}
