using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Menus;

/// <summary>
/// The title logo, timed in frames: the monitor draws its heartbeat, then the two halves of the name are written
/// in. The title menu replays it when its settings open or close, without the scribble.
/// </summary>
public sealed class Logo : CVBase
{
    public const string ScribbleSound = "sndScribble";
    public const int MonitorStartFrame = 11;
    public const int WordsStartFrame = 26;

    private const string Pictures = "Sprites/Menu/";

    /// <summary>One animated part of the logo: its frames play once, or round and round.</summary>
    public sealed class Animatable
    {
        public Image? image;
        public List<Sprite> sprites = [];
        public bool loop;

        /// <summary>Frames a second.</summary>
        public float speed = 20;

        /// <summary>Seconds played.</summary>
        public float time;

        public bool playing;

        public int frame
        {
            get
            {
                if (sprites.Count == 0)
                {
                    return 0;
                }

                int played = (int)MathF.Floor(time * speed);
                return loop ? played % sprites.Count : Math.Min(played, sprites.Count - 1);
            }
        }

        /// <summary>Starts the part, from its first frame when <paramref name="rewind"/> is set, else where it stopped.</summary>
        public void Play(bool rewind = true)
        {
            if (rewind)
            {
                time = 0;
            }

            playing = true;
        }

        public void PlayPause() => playing = !playing;

        public void Update(float unscaledDelta)
        {
            if (!playing)
            {
                return;
            }

            image?.Node.Active = true;
            time += unscaledDelta;
            if (sprites.Count > 0)
            {
                image?.Sprite = sprites[frame];
            }
        }

        public void Hide() => image?.Node.Active = false;
    }

    public bool playAtStart = true;
    public bool playSounds = true;
    public Animatable monitor = new(), headWord = new(), headWordChinese = new(), tailWord = new(), tailWordChinese = new();
    public Animatable currentHeadWord = null!, currentTailWord = null!;

    /// <summary>The frame on which the logo began; -1 before it has.</summary>
    public int initialFrame = -1;

    public const float Width = 224, Height = 84;

    // Whether this run has started the monitor and the words: each starts once per rewind.
    private bool monitorStarted, wordsStarted;

    private IEnumerable<Animatable> all => [monitor, headWord, headWordChinese, tailWord, tailWordChinese];

    /// <summary>The monitor above the two words, which stand side by side below it.</summary>
    public static Logo Build(RectNode parent)
    {
        RectNode box = parent.AddRect("Logo");
        Logo logo = new()
        {
            monitor = Part(box, "logoMonitor", Anchor.UpperCenter, loop: false),
            headWord = Part(box, "logoHead", Anchor.LowerCenter, loop: false),
            tailWord = Part(box, "logoTail", Anchor.LowerCenter, loop: false),
            headWordChinese = Part(box, "logoHeadChinese", Anchor.LowerCenter, loop: false),
            tailWordChinese = Part(box, "logoTailChinese", Anchor.LowerCenter, loop: false),
        };
        JoinWords(logo.headWord.image!.Box, logo.tailWord.image!.Box);
        JoinWords(logo.headWordChinese.image!.Box, logo.tailWordChinese.image!.Box);
        box.Add(logo);
        return logo;
    }

    /// <summary>Starts again: every part is hidden until its moment comes, in the words of the current language.</summary>
    public void Rewind()
    {
        initialFrame = Clock.Frame;
        monitorStarted = wordsStarted = false;
        foreach (Animatable part in all)
        {
            part.Hide();
        }

        currentHeadWord = CVString.isChinese ? headWordChinese : headWord;
        currentTailWord = CVString.isChinese ? tailWordChinese : tailWord;
    }

    public void Play(bool preset)
    {
    }

    protected override void OnCreate()
    {
        currentHeadWord = headWord;
        currentTailWord = tailWord;
        if (playAtStart)
        {
            Rewind();
        }
    }

    protected override void OnUpdate()
    {
        if (initialFrame < 0)
        {
            return;
        }

        float delta = Clock.UnscaledDelta;
        monitor.Update(delta);
        currentHeadWord.Update(delta);
        if (currentTailWord != currentHeadWord)
        {
            currentTailWord.Update(delta);
        }

        // Parts that were off screen at their frame start as soon as they are seen again.
        int frame = Clock.Frame - initialFrame;
        if (frame >= MonitorStartFrame && !monitorStarted)
        {
            monitorStarted = true;
            monitor.Play();
        }

        if (frame >= WordsStartFrame && !wordsStarted)
        {
            wordsStarted = true;
            if (playSounds)
            {
                scrConductor.PlayImmediately(ScribbleSound, 1, CVUtils.GetMixerGroup(MixerPath.MainMenu));
            }

            currentHeadWord.Play();
            currentTailWord.Play();
        }
    }

    /// <summary>Sets the two words side by side, as one name, about the middle.</summary>
    private static void JoinWords(RectNode head, RectNode tail)
    {
        float half = (head.SizeDelta.X + tail.SizeDelta.X) / 2;
        head.AnchoredX = -half + (head.SizeDelta.X / 2);
        tail.AnchoredX = half - (tail.SizeDelta.X / 2);
    }

    private static Animatable Part(RectNode box, string picture, Anchor anchor, bool loop)
    {
        List<Sprite> frames = AssetStore.TrySheet(Pictures + picture)?.Frames.ToList() ?? [];
        Image image = box.AddImage(frames.FirstOrDefault());
        image.Node.Name = picture;
        Vector2 size = frames.FirstOrDefault()?.Size ?? Vector2.Zero;
        image.Box.Place(anchor, 0, 0, size.X, size.Y);
        image.Node.Active = false;
        return new Animatable { image = image, sprites = frames, loop = loop };
    }
}
