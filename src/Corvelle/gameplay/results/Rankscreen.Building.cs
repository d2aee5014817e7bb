/*
 * Builds the results screen as a node tree in code and leaves it hidden. Create adds the root,
 * then the results, the hand and the loose labels, and attaches the component to that root. Setup
 * uses the labels those steps fill in, so it has to come after Create; it sets fonts and the
 * heading and switches the parts off. The stage methods later change and reveal these same nodes.
 */
using Corvelle.Core;

namespace Corvelle.Gameplay;

public sealed partial class Rankscreen
{
    private const float LetterSize = 32;
    private const float HeaderTop = 12;
    private const float DescriptionTop = 78;
    private const float HandFrameSeconds = 0.3f;

    /// <summary>Keeps the description clear of the hand in the corner.</summary>
    private const float SideMargin = 30;

    /// <summary>Holds everything that belongs to the results.</summary>
    public Node rankscreen = null!;

    public Label header = null!, rank = null!, description = null!, customText = null!, extraCredits = null!;
    public Label resultsSingleplayer = null!, resultsP1 = null!, resultsP2 = null!;
    public Label SkippableLabel = null!;
    public Image smallHand = null!;

    /// <summary>The rank above S+ that one level shows in place of the letter.</summary>
    public Image prismholdRank = null!;

    public StackLayout descriptionLayoutGroup = null!, multiplayerResultsLayoutGroup = null!;

    private RankOrnament ornament = null!;

    private static Sprite[] easySmallHandSprites => HandFrames("Easy");

    private static Sprite[] hardSmallHandSprites => HandFrames("Hard");

    public static Rankscreen Create(Node screen)
    {
        RectNode root = screen.AddRect("Rankscreen");
        root.Add(new CanvasGroup { CatchesPointer = false });
        var results = new Rankscreen();
        results.BuildResults(root);
        results.BuildHand(root);
        results.BuildLabels(root);
        return root.Add(results);
    }

    public void Setup()
    {
        // The rank letter, extra credits and skip label are not in this list; ShowExtraCredits
        // picks a font from its text each time.
        foreach (Label text in (ReadOnlySpan<Label>)[customText, description, header, resultsP2, resultsP1, resultsSingleplayer])
            text.Font = CVString.currentLanguageFont;
        header.Text = CVString.Get("rankscreen.header");
        rankscreen.Active = false;
        // Open switches on just the container, so each part is also hidden by itself until its
        // stage. The hand and the extra credits hang from the root, outside that container.
        SetShown(false, header, rank, smallHand, customText, descriptionLayoutGroup, prismholdRank, extraCredits);
    }

    private static Sprite[] HandFrames(string difficulty) => [.. AssetStore.Sheet("Sprites/Results/hand" + difficulty).Frames];

    private static Label AddText(Node parent, Anchor alignment, Color color)
    {
        Label label = parent.AddLabel("", alignment, color).Outlined(Swatches.Night0);
        label.Wrap = true;
        return label;
    }

    private void BuildResults(Node root)
    {
        rankscreen = root.AddRect("Results");
        ornament = RankOrnament.Create(rankscreen);
        header = AddText(rankscreen, Anchor.MiddleCenter, Swatches.Teal4).DockTop(20, gap: HeaderTop);
        customText = AddText(rankscreen, Anchor.LowerCenter, Color.White).DockTop(64, gap: HeaderTop);
        rank = ornament.Medal.AddLabel("", Anchor.MiddleCenter, Color.White).Sized(LetterSize).Outlined(Swatches.Night0);
        rank.AlignByGeometry = true;
        prismholdRank = ornament.Medal.AddImage(AssetStore.Sprite("Sprites/Results/prism")).Place(Anchor.MiddleCenter);

        // The margins are 30 at the sides, 78 above, which leaves room for the heading and medal,
        // and 4 below.
        RectNode column = rankscreen.AddColumn(spacing: 3).Fill(new Insets(SideMargin, DescriptionTop, SideMargin, 4));
        descriptionLayoutGroup = column.Get<StackLayout>()!;
        resultsSingleplayer = AddText(column, Anchor.UpperCenter, Color.Yellow);
        RectNode players = column.AddRow(PlayerColumnGap);
        multiplayerResultsLayoutGroup = players.Get<StackLayout>()!;
        // With no preferred width and equal stretch, both players get half the row however long
        // their texts are.
        resultsP1 = AddText(players, Anchor.UpperCenter, Color.Yellow).Prefer(width: 0, stretch: 1);
        resultsP2 = AddText(players, Anchor.UpperCenter, Color.Yellow).Prefer(width: 0, stretch: 1);
        // The description takes whatever height the figures leave over. ShowDescription compares
        // its text with that height.
        description = AddText(column, Anchor.UpperCenter, Color.White).Prefer(height: 0, stretch: 1);
        description.Truncate = true;
    }

    private void BuildHand(Node root)
    {
        Sprite[] frames = HandFrames("Normal");
        // Starts at the outside offset, from which ShowSmallHand slides it in. That method shows
        // frames[1] first, so a hand sheet needs at least two frames.
        smallHand = root.AddImage(frames[0]).Place(Anchor.LowerRight, HandOutsideX, 3);
        smallHand.Node.Add(new SpriteAnimation { currentAnimationData = { sprites = frames }, singleSpriteDuration = HandFrameSeconds });
    }

    private void BuildLabels(Node root)
    {
        extraCredits = AddText(root, Anchor.UpperCenter, Swatches.Gray4).DockTop(100);
        SkippableLabel = root.AddRect("SkipArea").Fill(3).AddLabel("", Anchor.LowerRight, Swatches.Gray4).Outlined(Swatches.Night0)
            .Place(Anchor.LowerRight, 0, 0, CVUtils.CVFullNativeResolution.X / 2, 12);
        // The same pivot that GetSkippableLabelPivot gives for a right-hand anchor with nothing to
        // skip: 1 * -1.2 + 1.1 = -0.1.
        SkippableLabel.Box.Pivot = new Vector2(-0.1f, 0);
        SkippableLabel.Enabled = false;
    }
}
