using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Narrative;
using Corvelle.Stages;
using Corvelle.Timing;
using Corvelle.WindowDance;

namespace Corvelle.Levels;

// What the runner looks like, and where on the screen it stands.
public sealed partial class CVInk
{
    private const int CanvasOrder = 500;
    private const float PanelWidth = 320;
    private const float PanelHeight = 44;
    private const float NotificationWidth = 232;
    private const float TextPadding = 6;
    private const float NameInset = 6;
    private const float NameHeight = 13;
    private const float PortraitInset = 4;
    private const float BottomGap = 4;

    /// <summary>From 0 for a panel at the bottom to 1 for one at the top.</summary>
    public float anchorY;

    /// <summary>The room whose edges the panel follows; below 0, the screen's.</summary>
    public int room = -1;

    /// <summary>Leaves the panel up when this run ends.</summary>
    public bool stickyPanel;

    /// <summary>Lines go to the notification window instead of the dialogue panel.</summary>
    public bool isNotification;

    private readonly DialogueWindow dialogueWindow;
    private readonly DialogueWindow notificationWindow;
    private readonly Image notification_image;
    private readonly RectNode portraitBox;
    private readonly RectNode characterNameBackground;
    private readonly Label characterName;
    private readonly RectNode choicesUI;

    /// <summary>Holds everything the runner draws; it fills the canvas except while the windows dance.</summary>
    private readonly RectNode screen;

    private CVInk(RectNode canvas)
    {
        screen = canvas.AddRect("Screen");
        dialogueWindow = new DialogueWindow(AddFrame(screen, "panel").Place(Anchor.LowerCenter, 0, BottomGap, PanelWidth, PanelHeight));
        portraitBox = dialogueWindow.panel.AddRect("Portrait").Place(Anchor.LowerLeft, PortraitInset, 2, 50, 60);
        customPortrait = CustomPortrait.AddTo(portraitBox);
        characterNameBackground = AddFrame(dialogueWindow.panel, "namePlate").Place(Anchor.UpperLeft, 0, NameHeight - 3, 0, NameHeight).Box;
        characterName = characterNameBackground.AddLabel("", Anchor.MiddleCenter, Color.FromRgb(0x0b0a1a));
        (characterName.Wrap, characterName.RichText) = (false, false);

        Image dimming = screen.AddImage(Color.Black.WithAlpha(0));
        dimming.CatchesPointer = false;
        notificationWindow = new DialogueWindow(AddFrame(screen, "panel").Place(Anchor.MiddleCenter, 0, 0, NotificationWidth, 0), dimming);
        notification_image = notificationWindow.panel.AddImage(null).Place(Anchor.UpperCenter, 0, -2 * TextPadding, 0, 0);
        notificationWindow.text.Alignment = Anchor.MiddleCenter;

        choicesUI = AddFrame(screen, "panel").Named("Choices").Box;
        choicesUI.Active = false;
        speechSource = screen.AddChild("Speech").Add<SoundSource>();
        speechSource.Voice.Group = CVUtils.GetMixerGroup(MixerPath.LevelDialogue);
    }

    public CustomPortrait customPortrait { get; }

    public PortraitSide portraitSide { get; private set; }

    public bool visible { get; private set; }

    public RectNode panelUI => window.panel;

    /// <summary>The line as it stands on the screen, with its colour tags; a scene may recolour it in place.</summary>
    public string dialogueText
    {
        get => window.text.Text;
        set => window.text.Text = value;
    }

    private DialogueWindow window => isNotification ? notificationWindow : dialogueWindow;

    /// <summary>Makes a runner that draws through a camera or, without one, over the whole screen.</summary>
    public static CVInk Create(Camera? camera = null, int layer = CVLayer.GameHUD)
    {
        Canvas canvas = camera is null ? Canvas.Overlay("Dialogue", CanvasOrder) : Canvas.OnCamera("Dialogue", camera, CanvasOrder);
        (canvas.Node.Layer, canvas.SortingLayer) = (layer, nameof(CVSortingLayer.Dialogue));
        return canvas.Node.Add(new CVInk(canvas.Box));
    }

    public void SetPanelSide(PanelSide side) => anchorY = side == PanelSide.Top ? 1 : 0;

    public void SetPanelAnchor(float anchorY) => this.anchorY = anchorY;

    public void SetPanelRoom(int room) => this.room = room;

    public void SetPortraitSide(PortraitSide side)
    {
        portraitSide = side;
        MakeRoomForPortrait();
    }

    public void ShowPanel()
    {
        visible = true;
        window.Show(instant: weightlifterInGameDialogue);
    }

    public void HidePanel(bool instant) => Hide(window, instant);

    public void ClearPanel() => window.text.Text = "";

    public void UpdatePanelPosition()
    {
        if (weightlifterInGameDialogue)
            return;

        RectNode panel = dialogueWindow.panel;
        float overhang = portraitBox.Active ? MathF.Max(0, portraitBox.Height - 60) + 16 : characterNameBackground.Active ? 10 : 0;
        (float bottom, float top) = (BottomGap, -2 - overhang);
        if (game?.rooms.ElementAtOrDefault(room)?.renderQuad is { } quad)
        {
            bottom += quad.Y - MathF.Abs(quad.WorldScale.Y) / 2;
            top += quad.Y + MathF.Abs(quad.WorldScale.Y) / 2 - scrVfxControl.CVHeight;
        }

        panel.AnchorMin = panel.AnchorMax = panel.Pivot = new Vector2(0.5f, anchorY);
        panel.AnchoredY = MathEx.Lerp(bottom, top, anchorY);
    }

    /// <summary>
    /// While the windows dance, the camera that carries the panel sees more than the stage and the window with the
    /// interface shows only the middle of its picture; the panel is shrunk into that middle so that it stands whole on
    /// the window's lower edge, as it stands on the screen's.
    /// </summary>
    private void FitIntoTheDanceWindow()
    {
        Vector2 scale = Vector2.One;
        if (game is { windowDancing: true, windowChoreographer: { } choreographer })
        {
            foreach (WindowDancer dancer in choreographer.dancers)
            {
                if (dancer.roomIndex == CVRoom.OnTop && dancer.window.shouldRenderUI)
                {
                    scale = dancer.windowScale / TopCamera.DanceViewScale;
                    break;
                }
            }
        }

        var local = new Vector3(scale, 1);
        if (screen.LocalScale != local)
            screen.LocalScale = local;
    }

    private static Image AddFrame(Node parent, string picture)
    {
        Image frame = parent.AddImage(AssetStore.Sprite("Sprites/Dialogue/" + picture));
        frame.CatchesPointer = false;
        return frame;
    }

    private void Hide(DialogueWindow hidden, bool instant)
    {
        visible = false;
        hidden.Hide(instant);
    }

    /// <summary>Gives the window the font for a text or, without one, for the interface's language.</summary>
    private FontPack SetActiveText(string? text)
    {
        FontPack pack = string.IsNullOrEmpty(text) ? CVString.currentFontPack : CVString.GetAppropiateFontPackForString(text);
        window.text.Sized(pack.isCJK ? 9 : 8, pack.font);
        return pack;
    }

    private void MakeRoomForPortrait()
    {
        if (portraitBox.Active && customPortrait.customAnimation.currentClip is { } clip)
            (portraitBox.Width, portraitBox.Height) = clip.GetPortraitTransformSize();

        bool right = portraitSide == PortraitSide.Right;
        (float side, float inwards) = right ? (1f, -1f) : (0, 1);
        float beside = portraitBox.Active ? portraitBox.Width + 10 : right ? 18 : TextPadding;

        // Mirrored about its pivot, a portrait on the right hangs inwards and looks at the text.
        portraitBox.AnchorMin = portraitBox.AnchorMax = new Vector2(side, 0);
        (portraitBox.AnchoredX, portraitBox.LocalScale) = (inwards * PortraitInset, new Vector3(inwards, 1, 1));
        characterNameBackground.AnchorMin = characterNameBackground.AnchorMax = characterNameBackground.Pivot = new Vector2(side, 1);
        characterNameBackground.AnchoredX = inwards * (beside - 2);
        dialogueWindow.text.Fill(new Insets(right ? TextPadding : beside, TextPadding, right ? beside : 18, TextPadding - 2));
        dialogueWindow.downArrow.AnchoredX = right && portraitBox.Active ? -beside : -7;
        UpdatePanelPosition();
    }

    // A long line makes its window taller rather than run out of it.
    private void FitPanelToText()
    {
        if (!isNotification)
        {
            window.panel.Height = MathF.Max(PanelHeight, MathF.Ceiling(window.text.PreferredHeight) + 2 * TextPadding);
            return;
        }

        float above = 2 * TextPadding + (notification_image.Node.Active ? notification_image.Box.Height + TextPadding : 0);
        window.text.Fill(new Insets(3 * TextPadding, above, 3 * TextPadding, 2 * TextPadding));
        window.panel.Height = above + 2 * TextPadding + 2 * MathF.Ceiling(window.text.PreferredHeight / 2);
    }

    private void SetNotificationImage(string imageName)
    {
        notification_image.Sprite = AssetStore.TrySprite("Notifications/" + imageName);
        notification_image.Node.Active = notification_image.Sprite is not null;
        notification_image.SetNativeSize();
    }

    // Beside the panel, on the side away from the portrait.
    private void PlaceChoices(float width, float height)
    {
        RectNode panel = dialogueWindow.panel;
        (float side, float outwards) = portraitSide == PortraitSide.Right ? (0f, -1f) : (1, 1);
        bool below = anchorY > 0.5f;
        choicesUI.AnchorMin = choicesUI.AnchorMax = new Vector2(0.5f, anchorY);
        choicesUI.Pivot = new Vector2(side, below ? 1 : 0);
        choicesUI.Size = new Vector2(MathF.Min(width + 3 * CVChoiceControl.Padding, PanelWidth), height + 2 * CVChoiceControl.Padding);
        choicesUI.AnchoredPosition = new Vector2(outwards * PanelWidth / 2, panel.AnchoredY + (panel.Height + 2) * (below ? -1 : 1));
    }
}
