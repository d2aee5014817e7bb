/*
 * Turns the event of a block into its picture on the timeline. The base's UpdateUIInternal calls
 * Assemble once for a block's object and then Draw at each redraw, so Assemble makes the parts and
 * Draw fills them from the event. Parts are kept by number after the base's own and are lost when
 * the object is released, so nothing that must last may live in them. A Draw clears the redraw
 * mark through the base, resets what an earlier drawing may have shown, and gives the block its
 * lane and size through PlaceBlock. Drawing can also write to events: a floating text moves its
 * advance texts, and a count-in may move itself.
 */
using System.Collections.Frozen;
using System.Globalization;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Editor;

// Each kind of block places and sizes itself and shows its event's settings at a glance: its icon, the colours it
// sets, a room or window order, a count-in's words, a bar's length.

public partial class LevelEventControl_Action
{
    /// <summary>A comment on the Sprites tab sits on its sprite's lane; the rest on their own.</summary>
    public override int drawnLane => levelEvent is LevelEvent_Comment && tab == Tab.Sprites ? SpriteLane() : levelEvent.y;

    /// <summary>
    /// The numbers go on from BaseParts so that they do not run into the places of the base's
    /// parts. PartCount has to stay one past the highest: the label is at BaseParts + 4, hence
    /// BaseParts + 5. A new part needs both a number here and a higher count.
    /// </summary>
    private const int SecondaryPart = BaseParts, TertiaryPart = BaseParts + 1, BackgroundPart = BaseParts + 2,
        ForegroundPart = BaseParts + 3, LabelPart = BaseParts + 4;

    protected override int PartCount => BaseParts + 5;

    /// <summary>
    /// Null until Assemble has run, and again after ReleaseObject has dropped the parts, which is
    /// why the drawing code reads these with null checks.
    /// </summary>
    public Image? iconSecondary { get => Part<Image>(SecondaryPart); set => SetPart(SecondaryPart, value); }
    public Image? iconTertiary { get => Part<Image>(TertiaryPart); set => SetPart(TertiaryPart, value); }
    public TextureImage? rawImageBackground { get => Part<TextureImage>(BackgroundPart); set => SetPart(BackgroundPart, value); }
    public TextureImage? rawImageForeground { get => Part<TextureImage>(ForegroundPart); set => SetPart(ForegroundPart, value); }
    public Label? label { get => Part<Label>(LabelPart); set => SetPart(LabelPart, value); }

    /// <summary>The width of an advance text's icon where the block has room for a full one.</summary>
    private const float AdvanceTextIconWidth = 10;

    /// <summary>A comment's body takes the comment's colour.</summary>
    protected override Color? OwnColor => levelEvent is LevelEvent_Comment comment ? ColorOf(comment.color, Color.White) : null;

    /// <summary>
    /// Later siblings lie in front, as ShowAsSelected relies on too, so the previews are made
    /// before the icon that BuildLook adds and the two extra icon layers after it.
    /// </summary>
    protected override void Assemble()
    {
        rawImageBackground = AddPreview();
        rawImageForeground = AddPreview();
        BuildLook();
        iconSecondary = AddIconLayer();
        iconTertiary = AddIconLayer();
        label = AddHiddenText();
        AddDurationBar();
    }

    /// <summary>A picture of what a background or foreground event puts behind or over the rows, inside the body.</summary>
    private TextureImage AddPreview()
    {
        TextureImage preview = rt.AddRect("Preview").Fill(new Insets(1)).Add(new TextureImage());
        // Pointer events pass the picture by, so that clicks and drags still reach the block under
        // it. It starts switched off; ShowPreview turns it on for an event that has something to
        // show.
        preview.CatchesPointer = false;
        preview.Node.Active = false;
        return preview;
    }

    protected override void Draw()
    {
        base.Draw();
        DrawCommon();
        // All four optional parts go off first, and the event's own case turns back on what it
        // needs. Without this, a background whose picture was removed would keep showing the old
        // preview.
        rawImageBackground?.Node.Active = false;
        rawImageForeground?.Node.Active = false;
        iconSecondary?.Node.Active = false;
        iconTertiary?.Node.Active = false;
        // Without an icon the drawing ends here: the block is neither placed nor sized, and its
        // duration bar is left as it was.
        if (icon is null)
            return;

        icon.Color = Color.White;
        // A screen flip picks its sprite by name from its two switches: [true, false] gives
        // "FlipScreenHorizontal". Switches missing from the array count as false, so an empty one
        // gives "FlipScreenNone".
        icon.Sprite = levelEvent is LevelEvent_FlipScreen flip
            ? GetIconFromName(nameof(LevelEventType.FlipScreen) + FlipVariant(flip.flip), tryGetPrimary: false)
            : iconSprite;
        bool advanceText = levelEvent.type == LevelEventType.AdvanceText;
        // An advance text is half a cell wide but no wider than SmallBlockSize, so its width stops
        // growing as the timeline is zoomed in.
        float blockWidth = advanceText ? Math.Min(CellWidth * 0.5f, SmallBlockSize) : SmallWidth;
        int lane = drawnLane;
        PlaceBlock(lane, blockWidth, CellHeight);
        // The settings come after PlaceBlock, and the extra layers follow the icon only once it
        // has its place and the layers have their sprites.
        DrawSettings(icon);
        FollowIcon(iconSecondary);
        FollowIcon(iconTertiary);
        if (advanceText)
        {
            DrawAdvanceText(icon, (LevelEvent_AdvanceText)levelEvent, lane, blockWidth);
        }

        UpdateDurationBar(selected);
    }

    /// <summary>What the icon shows of the event's own settings: its colours, its pictures, its text's colours.</summary>
    private void DrawSettings(Image main)
    {
        // Events without a case here keep the white icon that Draw has just set. That includes the
        // advance text, whose colour comes later from its floating text.
        switch (levelEvent)
        {
            case LevelEvent_SetBackgroundColor background:
                DrawBackground(main, background);
                break;
            case LevelEvent_SetForeground foreground:
                DrawPicturePreview(main, rawImageForeground, foreground.images.FirstOrDefault(), ColorOf(foreground.color, Color.White));
                break;
            case LevelEvent_CustomFlash flash:
                // Opacities are percentages: 50 gives an alpha of 0.5, and one that is not set
                // counts as 0, which leaves that layer clear. The start colour goes on the icon,
                // the end colour on the second layer, and a white outline on the third.
                main.Color = ColorOf(flash.startColor, Color.White).WithAlpha((flash.startOpacity ?? 0) / 100f);
                ShowLayer(iconSecondary, secondaryIconSprite, ColorOf(flash.endColor, Color.White).WithAlpha((flash.endOpacity ?? 0) / 100f));
                ShowLayer(iconTertiary, GetIconFromName(levelEvent.type + OutlineSuffix, tryGetPrimary: false), Color.White);
                break;
            case LevelEvent_TintRows rows:
                DrawTintAndBorder(main, iconSecondary, rows.tint, rows.tintColor, rows.border, rows.borderColor);
                break;
            case LevelEvent_PaintHands hands:
                DrawTintAndBorder(main, iconSecondary, hands.tint, hands.tintColor, hands.border, hands.borderColor);
                break;
            case LevelEvent_FloatingText text:
                main.Color = ColorOf(text.color, Color.White);
                ShowLayer(iconSecondary, secondaryIconSprite, ColorOf(text.outlineColor, Color.Black));
                KeepAdvanceTextsOnLane(text);
                break;
            case LevelEvent_Comment:
                // Only the colour changes here. The alpha is read back from the body, so that the
                // opacity it already has is kept; a comment that is not active turns grey.
                image?.Color = (levelEvent.active ? initialColor : Grey).WithAlpha(image.Color.A);
                break;
        }
    }

    /// <summary>A plain colour shows behind a black icon; a picture shows under a white one, or its colour when it is missing.</summary>
    private void DrawBackground(Image main, LevelEvent_SetBackgroundColor background)
    {
        Color c = ColorOf(background.color, Color.White);
        if (background.backgroundType == BackgroundType.Color)
        {
            main.Color = Color.Black;
            ShowPreview(rawImageBackground, c);
            return;
        }

        DrawPicturePreview(main, rawImageBackground, background.images.FirstOrDefault(), c);
    }

    private static void DrawPicturePreview(Image main, TextureImage? preview, string? firstImage, Color c)
    {
        // An event with no picture has a null or empty first name. The preview then stays off, as
        // Draw left it, and only the white icon shows.
        if (string.IsNullOrEmpty(firstImage) || preview is null)
        {
            main.Color = Color.White;
            return;
        }

        preview.Texture = CVEditorUtils.GetCustomTextureWithName(firstImage, "");
        // When no texture is found for the name, the icon itself takes the event's colour, so the
        // block still tells something of its setting. The preview is switched on either way,
        // tinted with the same colour.
        main.Color = preview.Texture is null ? c : Color.White;
        ShowPreview(preview, c);
    }

    private static void ShowPreview(TextureImage? preview, Color c)
    {
        if (preview is null)
            return;

        preview.Color = c;
        preview.Node.Active = true;
    }

    private static void ShowLayer(Image? layer, Sprite? sprite, Color color)
    {
        if (layer is null)
            return;

        layer.Sprite = sprite;
        layer.Color = color;
        // A name without a sprite gives null, and the layer then stays off instead of showing as
        // an empty image.
        layer.Node.Active = sprite is not null;
    }

    /// <summary>An advance text always sits on its floating text's lane.</summary>
    private void KeepAdvanceTextsOnLane(LevelEvent_FloatingText text)
    {
        if (editor is null)
            return;

        // Drawing the floating text is what pulls its steps along. If the text with id 4 goes from
        // lane 1 to lane 2, each advance text with id 4 still on another lane gets y = 2 and is
        // marked for redrawing. The test for a differing y keeps steps already in place from being
        // marked, and counted as changed, at each drawing of the text.
        foreach (LevelEventControl_Base block in editor.eventControls_actions)
        {
            if (block.levelEvent is LevelEvent_AdvanceText advance && advance.id == text.id && advance.y != text.y)
            {
                advance.y = text.y;
                block.UpdateUI();
            }
        }
    }

    /// <summary>A thin mark on the block's middle line, in its floating text's colour; hidden while that text hides its steps.</summary>
    private void DrawAdvanceText(Image main, LevelEvent_AdvanceText advance, int lane, float blockWidth)
    {
        // The mark has its full width of 10 once the block is at least half of SmallBlockSize
        // wide, and shrinks in proportion below that: at a quarter of SmallBlockSize it is 0.25 *
        // 2 * 10 = 5 wide.
        float iconWidth = Math.Min(blockWidth / SmallBlockSize * 2, 1) * AdvanceTextIconWidth;
        main.Box.Span(new Vector2(0.5f, 0), new Vector2(0.5f, 1));
        main.Box.SizeDelta = main.Box.SizeDelta with { X = iconWidth };
        main.Box.AnchoredX = 0;
        if (advance.floatingText is { } text)
        {
            // Visibility is set before the block is placed a second time, and the icon's box is
            // laid out again after that placing, so that the mark ends up centred whatever the
            // placing did to it. A step without a floating text skips all this and keeps its white
            // mark and its present visibility.
            visible = text.showChildren;
            main.Color = ColorOf(text.color, Color.White);
            PlaceBlock(lane, blockWidth, CellHeight);
            main.Box.Span(new Vector2(0.5f, 0), new Vector2(0.5f, 1));
            main.Box.SizeDelta = main.Box.SizeDelta with { X = iconWidth };
            main.Box.AnchoredX = 0;
        }
    }

    /// <summary>
    /// Selects what belongs to the same floating text. From the text, its advance texts are added;
    /// from an advance text, the other advance texts and the floating text itself. With one text
    /// and three steps, a double click on either kind therefore adds three blocks.
    /// </summary>
    public override void OnDoubleClick()
    {
        if (editor is null || levelEvent is not (LevelEvent_FloatingText or LevelEvent_AdvanceText))
            return;

        int id = levelEvent is LevelEvent_FloatingText text ? text.id : ((LevelEvent_AdvanceText)levelEvent).id;
        LevelEditorPlaySound("sndEditorEventSelectMultiple", "LevelEditorActive");
        // The loop runs over a copy, so that a change to the list while blocks are being selected
        // cannot break it.
        foreach (LevelEventControl_Base block in editor.eventControls_actions.ToArray())
        {
            bool sameText = block.levelEvent switch
            {
                LevelEvent_AdvanceText advance => advance.id == id,
                LevelEvent_FloatingText floating => levelEvent is LevelEvent_AdvanceText && floating.id == id,
                _ => false,
            };
            if (sameText && block != this)
            {
                // Added without a sound, as the one sound for the whole group was played before
                // the loop.
                editor.AddEventControlToSelection(block, sound: false);
            }
        }
    }

    /// <summary>The flip icon shows which way the screen turns.</summary>
    public static string FlipVariant(bool[] flip) => (flip.ElementAtOrDefault(0), flip.ElementAtOrDefault(1)) switch
    {
        (true, true) => "Diagonal",
        (true, false) => "Horizontal",
        (false, true) => "Vertical",
        _ => "None",
    };
}

public partial class LevelEventControl_Song
{
    /// <summary>A bar length below 10 as its digit; a longer one as a dash, the block having room for one.</summary>
    public Label? cpbCrotchets { get => Part<Label>(CrotchetsPart); set => SetPart(CrotchetsPart, value); }

    public Label? nurseSay { get => Part<Label>(NurseSayPart); set => SetPart(NurseSayPart, value); }

    /// <summary>
    /// Numbered on from the base's parts; PartCount below must stay one past the last of them.
    /// </summary>
    private const int CrotchetsPart = BaseParts, NurseSayPart = BaseParts + 1;

    protected override int PartCount => BaseParts + 2;
    /// <summary>The icon of a change of bar length, the same for every such block, which therefore keeps no copy of it.</summary>
    public static Sprite? cpbIcon => AssetStore.TrySprite(EditorSprites.BlockCrotchetsPerBar);

    private const int LargeDigitSize = 8, SmallDigitSize = 3;

    /// <summary>What each count-in says, and whether it runs over the beats of its phrase (else it is one beat long).</summary>
    private static readonly FrozenDictionary<OneshotPhraseToSay, (string Label, int Ticks)> Phrases =
        new Dictionary<OneshotPhraseToSay, (string, int)>
        {
            // The number is a count of ticks, which PhraseLength turns into beats. With a tick of
            // 0.5 this phrase spans 4 * 0.5 + 1 = 3 beats and "Get, Set, Go!" spans 2 * 0.5 + 1 =
            // 2. An entry with 0 is one beat long whatever the tick, and so is a phrase missing
            // from the table, whose label is empty.
            [OneshotPhraseToSay.SayReaDyGetSetGoNew] = ("Rea, Dy, Get, Set, Go!", 4),
            [OneshotPhraseToSay.SayGetSetGo] = ("Get, Set, Go!", 2),
            [OneshotPhraseToSay.SayReaDyGetSetOne] = ("Rea, Dy, Get, Set, One!", 4),
            [OneshotPhraseToSay.SayGetSetOne] = ("Get, Set, One!", 2),
            [OneshotPhraseToSay.JustSayRea] = ("Rea", 0),
            [OneshotPhraseToSay.JustSayGet] = ("Get", 0),
            [OneshotPhraseToSay.JustSaySet] = ("Set", 0),
            [OneshotPhraseToSay.JustSayGo] = ("Go!", 0),
            [OneshotPhraseToSay.JustSayDy] = ("Dy", 0),
            [OneshotPhraseToSay.JustSayAnd] = ("And", 0),
            [OneshotPhraseToSay.JustSayStop] = ("Stop!", 0),
            [OneshotPhraseToSay.JustSayAndStop] = ("And Stop!", 0),
            [OneshotPhraseToSay.Count1] = ("1", 0),
            [OneshotPhraseToSay.Count2] = ("2", 0),
            [OneshotPhraseToSay.Count3] = ("3", 0),
            [OneshotPhraseToSay.Count4] = ("4", 0),
            [OneshotPhraseToSay.Count5] = ("5", 0),
            [OneshotPhraseToSay.Count6] = ("6", 0),
            [OneshotPhraseToSay.Count7] = ("7", 0),
            [OneshotPhraseToSay.Count8] = ("8", 0),
            [OneshotPhraseToSay.SayReadyGetSetGo] = ("Ready, Get, Set, Go!", 4),
            [OneshotPhraseToSay.JustSayReady] = ("Ready", 0),
            [OneshotPhraseToSay.Count9] = ("9", 0),
            [OneshotPhraseToSay.Count10] = ("10", 0),
            [OneshotPhraseToSay.SaySwitch] = ("Switch!", 0),
            [OneshotPhraseToSay.SayWatch] = ("Watch!", 0),
            [OneshotPhraseToSay.SayListen] = ("Listen!!", 0),
        }.ToFrozenDictionary();

    /// <summary>The words a count-in shows on its block.</summary>
    public static string PhraseLabel(OneshotPhraseToSay phrase) => Phrases.TryGetValue(phrase, out var said) ? said.Label : "";

    /// <summary>How many beats a count-in's block spans: its ticks and the beat of its last word, or one beat.</summary>
    public static float PhraseLength(OneshotPhraseToSay phrase, float tick) =>
        Phrases.TryGetValue(phrase, out var said) && said.Ticks > 0 ? said.Ticks * tick + 1 : 1;

    protected override void Assemble()
    {
        BuildLook();
        cpbCrotchets = AddText(Anchor.MiddleCenter, LargeDigitSize, "Fonts/Pixel");
        cpbCrotchets.Box.Fill();
        nurseSay = AddText(Anchor.MiddleLeft);
        // The inset of 2 keeps the words off the block's left edge, where they begin.
        nurseSay.Box.Fill(new Insets(2, 0, 0, 0));
        nurseSay.Node.Active = false;
    }

    protected override void Draw()
    {
        base.Draw();
        DrawCommon();
        // Only the label's node is switched off. Its text stays, and DrawCountIn compares it with
        // the new words to tell whether the phrase has changed.
        nurseSay?.Node.Active = false;
        cpbCrotchets?.Node.Active = false;
        switch (levelEvent)
        {
            case LevelEvent_SetCrotchetsPerBar change:
                DrawBarLength(change);
                break;
            case LevelEvent_SayReadyGetSetGo countIn:
                DrawCountIn(countIn);
                break;
            default:
                icon?.Sprite = iconSprite;
                // Songs take two cells in width; the other events without a case of their own get
                // the small width.
                PlaceBlock(levelEvent.y, levelEvent.type == LevelEventType.PlaySong ? 2 * CellWidth : SmallWidth, CellHeight);
                break;
        }
    }

    /// <summary>The bar's frame with its number of crotchets over it, smaller where the block is.</summary>
    private void DrawBarLength(LevelEvent_SetCrotchetsPerBar change)
    {
        icon?.Sprite = cpbIcon;
        PlaceBlock(levelEvent.y, SmallWidth, CellHeight);
        if (cpbCrotchets is null)
            return;

        cpbCrotchets.Node.Active = true;
        // One digit is all that fits, so 7 shows as "7", while 12 and a negative number both show
        // as "-".
        cpbCrotchets.Text = change.crotchetsPerBar is >= 0 and < 10 ? change.crotchetsPerBar.ToString(CultureInfo.InvariantCulture) : "-";
        // The digit's size depends on the block's new width and height, so this has to come after
        // PlaceBlock.
        cpbCrotchets.Sized(Math.Min(rt.Width, rt.Height) >= SmallBlockSize ? LargeDigitSize : SmallDigitSize);
    }

    /// <summary>
    /// A count-in spans the beats of its words and shows them. When its words change length, the event moves so that
    /// its last word stays where it was.
    /// </summary>
    private void DrawCountIn(LevelEvent_SayReadyGetSetGo countIn)
    {
        string words = PhraseLabel(countIn.phraseToSay);
        float length = PhraseLength(countIn.phraseToSay, countIn.tick);
        // The width of the last drawing, in beats. It must be read before PlaceBlock below
        // replaces it, just as the label must still hold the earlier words when it is compared.
        float drawn = rt.Width / CellWidth;
        // The event moves only if the words themselves changed between two phrases that are both
        // longer than one beat, and the block still stands where its event is. A change of tick or
        // zoom alone leaves the words equal and moves nothing, and an event moved since the last
        // drawing keeps its new place.
        if (Lanes is { } lanes && nurseSay is not null && drawn != length && length > 1 && drawn > 1
            && nurseSay.Text != words && nurseSay.Text.Length > 0
            && rt.AnchoredX == lanes.GetPosXFromBarAndBeat(levelEvent.barAndBeat))
        {
            // Keeps the end in place: a phrase of 3 beats at beat 1 ends at 4, so when its words
            // become a phrase of 2 beats it moves to beat 1 + 3 - 2 = 2 and still ends at 4. The
            // result may fall before beat 1 or past the bar's end, so it goes through a position
            // on the timeline and back to become a bar and beat.
            levelEvent.barAndBeat = lanes.GetBarAndBeatWithPosX(lanes.GetPosXFromBarAndBeat(levelEvent.bar, levelEvent.beat + drawn - length));
            // The event has changed outside the inspector, so the panel, if there is one, is told
            // to show the new bar and beat.
            levelEvent.inspectorPanel?.UpdateUI(levelEvent);

            // The event itself moved, so the history looks at it again.
            editor?.NoteBlockChanged(this);
        }

        icon?.Sprite = null;
        PlaceBlock(levelEvent.y, length * CellWidth, CellHeight);
        if (nurseSay is not null)
        {
            // Stored at each drawing, as the next one compares against these words.
            nurseSay.Text = words;
            nurseSay.Node.Active = true;
        }
    }
}

public partial class LevelEventControl_Room
{
    private const int LabelPart = BaseParts, PivotPart = BaseParts + 1;

    protected override int PartCount => BaseParts + 2;

    public Label? label { get => Part<Label>(LabelPart); set => SetPart(LabelPart, value); }
    public RectNode? pivot { get => Part<RectNode>(PivotPart); set => SetPart(PivotPart, value); }

    /// <summary>The pivot mark's reach across and up the room icon, in pixels of a full-size block.</summary>
    private const float PivotSpanX = 10.8f, PivotSpanY = 5.8f, PivotInset = 0.6f, PivotSize = 3;

    /// <summary>How far inside the block the icon of a fade, mask or view event keeps.</summary>
    private const float StretchedIconMargin = 2;

    protected override void Assemble()
    {
        BuildLook();
        pivot = AddPart(EditorSprites.BlockPivot, Color.White).Place(Anchor.LowerLeft, 0, 0, PivotSize, PivotSize).Box;
        // With its own pivot at its middle, the mark's anchored position is the place of its
        // centre.
        pivot.Pivot = new Vector2(0.5f, 0.5f);
        pivot.Active = false;
        label = AddHiddenText();
        AddDurationBar();
    }

    protected override void Draw()
    {
        base.Draw();
        DrawCommon();
        if (icon is null)
            return;

        ShowOwnIcon(icon);
        // A move event without an angle sets no rotation of its own, and the other events set
        // neither scale nor rotation, so what an earlier drawing left is cleared here.
        icon.Box.LocalScale = Vector3.One;
        icon.Box.LocalRotation = Quaternion.Identity;
        pivot?.Active = false;
        PlaceBlock(levelEvent.y, SmallWidth, CellHeight);
        if (levelEvent is LevelEvent_MoveRoom move)
        {
            DrawMove(icon, move);
        }
        else
        {
            icon.Box.Fill(new Insets(StretchedIconMargin));
        }

        UpdateDurationBar(selected);
    }

    /// <summary>The room's icon squeezed to its new shape and turned to its angle, with a mark on its pivot.</summary>
    private void DrawMove(Image roomIcon, LevelEvent_MoveRoom move)
    {
        Vector3 scale = Vector3.One;
        if (move.scale is { } size)
        {
            // Only the proportion of the two sizes counts: 50 by 100 gives a ratio of 0.5 and an
            // icon of half width, while 200 by 200 looks the same as 100 by 100. Sizes of zero or
            // less are raised to 0.01, which keeps the ratio above zero for the divisions below.
            float sx = Math.Max(size.x, 0.01f), sy = Math.Max(size.y, 0.01f);
            float ratio = Math.Min(sx, sy) / Math.Max(sx, sy);
            scale = sx < sy ? new Vector3(ratio, 1, 1) : new Vector3(1, ratio, 1);
        }

        roomIcon.Box.Pivot = new Vector2(0.5f, 0.5f);
        roomIcon.Box.LocalScale = scale;
        if (move.angle is { } angle)
        {
            roomIcon.Box.LocalRotation = MathEx.FromAngles(new Vector3(0, 0, -angle));
        }

        if (pivot is null || move.pivot is not { } at)
            return;

        // Shrinks the mark's offsets along with a block smaller than SmallBlockSize; the cap of 1
        // keeps them from growing on a larger one.
        float k = Math.Min(Math.Min(rt.Width / SmallBlockSize, rt.Height / SmallBlockSize), 1);
        pivot.Active = true;
        // Pivots are percentages. At full size, 50 and 50 give 0.5 * 10.8 + 0.6 = 6 across and 0.5
        // * 5.8 + 0.6 = 3.5 up; with k at 0.5 these become 3 and 1.75.
        pivot.AnchoredPosition = new Vector2((at.x / 100 * PivotSpanX + PivotInset) * k, (at.y / 100 * PivotSpanY + PivotInset) * k);
        // The inverse of the icon's scale cancels its squeeze on the mark: an icon scaled to 0.5
        // across gives the mark 2 across.
        pivot.LocalScale = new Vector3(1 / scale.X, 1 / scale.Y, 1);
    }
}

public partial class LevelEventControl_RowAction
{
    /// <summary>
    /// The lane follows the row's visual index and not the event's y, which other kinds use.
    /// </summary>
    public override int drawnLane => visualRowIndex;

    protected override void Assemble() => BuildLook();

    /// <summary>
    /// No duration bar is made in Assemble, so none is updated here.
    /// </summary>
    protected override void Draw()
    {
        base.Draw();
        DrawCommon();
        icon?.Sprite = iconSprite;
        PlaceBlock(drawnLane, SmallWidth, CellHeight);
    }
}

public partial class LevelEventControl_SetRowXs
{
    public override int drawnLane => visualRowIndex;

    /// <summary>The block is this wide at every zoom: one mark for each beat of the pattern.</summary>
    public const float PatternWidth = 28;

    private const int PatternBeats = 6;
    /// <summary>
    /// These agree with PatternWidth: an inset of 2 on both sides and six marks of 4 make 2 + 6 * 4
    /// + 2 = 28. A change to one of them needs the others changed too.
    /// </summary>
    private const float MarkWidth = 4, PatternInset = 2;

    private const int XsPart = BaseParts, ArrowsPart = BaseParts + 1, SegmentsPart = BaseParts + 2;

    protected override int PartCount => BaseParts + 3;

    /// <summary>
    /// The three strips are indexed without a check in Draw, which relies on Assemble having filled
    /// each with PatternBeats images first.
    /// </summary>
    public Image[] Xs { get => Parts<Image>(XsPart); set => SetParts(XsPart, value); }
    public Image[] syncoArrows { get => Parts<Image>(ArrowsPart); set => SetParts(ArrowsPart, value); }
    public Image[] LineSegments { get => Parts<Image>(SegmentsPart); set => SetParts(SegmentsPart, value); }

    protected override void Assemble()
    {
        BuildLook();
        Xs = AddPatternStrip(EditorSprites.BlockPatternX);
        syncoArrows = AddPatternStrip(EditorSprites.BlockPatternSynco);
        LineSegments = AddPatternStrip(EditorSprites.BlockPatternLine);
    }

    /// <summary>
    /// The strips share one start, step and size, so mark i of each lies at the same spot, 2 + 4 *
    /// i from the left, and Draw can choose among the three by switching them on and off.
    /// </summary>
    private Image[] AddPatternStrip(string sprite) =>
        AddMarkStrip(sprite, PatternBeats, Anchor.MiddleLeft, new Vector2(PatternInset, 0), new Vector2(MarkWidth, 0), new Vector2(MarkWidth));

    protected override void Draw()
    {
        base.Draw();
        DrawCommon();
        if (levelEvent is LevelEvent_SetRowXs pattern)
        {
            // A pattern of another length than the marks is drawn as far as both go.
            for (int i = 0; i < PatternBeats; i++)
            {
                // Exactly one of the three marks is on for each beat, and the syncopated beat wins
                // over an x. The pattern "x-x" with syncoBeat 2 shows an X, a line, an arrow and
                // then three lines. A syncoBeat outside 0 to 5 shows no arrow.
                bool x = i < pattern.pattern.Length && pattern.pattern[i] == 'x';
                bool synco = i == pattern.syncoBeat;
                Xs[i].Node.Active = x && !synco;
                syncoArrows[i].Node.Active = synco;
                LineSegments[i].Node.Active = !x && !synco;
            }
        }

        // The marks are the picture here, so the common icon is left without a sprite.
        icon?.Sprite = null;
        PlaceBlock(drawnLane, PatternWidth, CellHeight);
    }
}

public partial class LevelEventControl_ShowRooms
{
    /// <summary>It spans every room's lane from the top.</summary>
    public override int drawnLane => 0;

    protected override void Assemble() => AssembleRoomMarks(withRoomIcons: true);

    protected override void Draw()
    {
        base.Draw();
        DrawCommon();
        icon?.Sprite = null;
        PlaceBlock(drawnLane, CellWidth, TabSection.PageCount * CellHeight);
        // Marks from the last drawing are cleared first, so that a room taken out of the event or
        // a former order does not linger.
        ResetRoomMarks();
        switch (levelEvent)
        {
            case LevelEvent_ShowRooms show:
                for (int room = 0; room < roomIcons.Length; room++)
                {
                    // Rooms the event does not list are drawn as kept hidden: with rooms [0, 2],
                    // the icons at 0 and 2 show and the rest do not. Without lanes to ask, the
                    // vertical zoom counts as 1.
                    roomIcons[room].Show(Array.IndexOf(show.rooms, room) >= 0 ? RoomTransitionType.Show : RoomTransitionType.KeepHidden, Lanes?.zoomVertFactor ?? 1);
                }

                break;
            case LevelEvent_ReorderRooms reorder:
                ShowOrder(reorder.order);
                break;
        }
    }
}

public partial class LevelEventControl_Sprite
{
    public override int drawnLane => SpriteLane();

    private const int SecondaryPart = BaseParts, LabelPart = BaseParts + 1;

    protected override int PartCount => BaseParts + 2;

    public Image? iconSecondary { get => Part<Image>(SecondaryPart); set => SetPart(SecondaryPart, value); }
    public Label? label { get => Part<Label>(LabelPart); set => SetPart(LabelPart, value); }

    protected override void Assemble()
    {
        BuildLook();
        iconSecondary = AddIconLayer();
        label = AddHiddenText();
        AddDurationBar();
    }

    protected override void Draw()
    {
        base.Draw();
        DrawCommon();
        if (icon is null)
            return;

        ShowOwnIcon(icon);
        // Only a tint uses the second layer, so it goes off before each drawing, and
        // DrawTintAndBorder gets it in its plain state.
        iconSecondary?.Node.Active = false;
        PlaceBlock(drawnLane, SmallWidth, CellHeight);
        if (levelEvent is LevelEvent_Tint tint)
        {
            DrawTintAndBorder(icon, iconSecondary, tint.tint, tint.tintColor, tint.border, tint.borderColor);
            // Comes after PlaceBlock, so that the layer follows the icon at its new place and
            // size.
            FollowIcon(iconSecondary);
        }

        UpdateDurationBar(selected);
    }
}

public partial class LevelEventControl_Window
{
    /// <summary>An event of every window spans them all from the top; the rest sit on their window's lane.</summary>
    public override int drawnLane => levelEvent.type is LevelEventType.ReorderWindows or LevelEventType.DesktopColor ? 0 : levelEvent.y;

    protected override void Assemble()
    {
        // Without room icons, this kind works with the order icons alone; a desktop colour borrows
        // one of them.
        AssembleRoomMarks(withRoomIcons: false);
        AddDurationBar();
    }

    protected override void Draw()
    {
        base.Draw();
        DrawCommon();
        // The same two types as in drawnLane, and the two tests must stay in step: a block of full
        // height has to start at lane 0 to cover the lanes of all pages.
        bool whole = levelEvent.type is LevelEventType.ReorderWindows or LevelEventType.DesktopColor;
        icon?.Sprite = whole ? null : iconSprite;
        PlaceBlock(drawnLane, whole ? CellWidth : SmallWidth, whole ? TabSection.PageCount * CellHeight : CellHeight);
        ResetRoomMarks();
        switch (levelEvent)
        {
            case LevelEvent_ReorderWindows reorder:
                ShowOrder(reorder.order);
                break;
            // The common icon has no sprite on a block of full height, so the event's icon goes on
            // the second order icon, tinted with the end colour. With fewer than two order icons,
            // nothing is drawn for it.
            case LevelEvent_DesktopColor desktop when orderIcons.Length > 1:
                orderIcons[1].Sprite = iconSprite;
                orderIcons[1].Color = ColorOf(desktop.endColor, Color.White);
                orderIcons[1].Node.Active = true;
                break;
        }

        // Comes last, once the block has its final place and width.
        UpdateDurationBar(selected);
    }
}
