using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Gameplay;

/// <summary>A patient's row on screen: the character, the line with its beats, the player box and the heart.</summary>
public partial class RowEntity : InvisibleEntity
{
    public const float InitialCharPosX = -100;
    public const float CharPosX = 0;
    public const float DefaultHitlineWidth = 106;
    public const int SmokesNumber = 12;
    public const float lineLeftSize = LineLeftWidth / RowArt.BeatWidth;
    public const float lineRightSize = LineRightWidth / RowArt.BeatWidth;

    private const float LineLeftWidth = 19;
    private const float LineRightWidth = 12;

    /// <summary>From this file version on, the glitter of a hit moves with its row.</summary>
    private const int FirstVersionWithLocalParticles = 49;

    private const float WarningDark = 0.6f;
    private const float WarningLight = 0.3f;

    public Row row = null!;

    /// <summary>The row whose character reacts to this one: another, while spinning rows are joined.</summary>
    public RowEntity targetCharacterRowEnt;

    public RowVisibilityMode appearance;

    /// <summary>The share of the row's width, from its left end, that lies on the node.</summary>
    public float pivot;

    /// <summary>A level event or a spinning group places the row, not its room.</summary>
    public bool customPosition;

    /// <summary>The drawn length in beats, the player box included.</summary>
    public float visualRowLength = Row.FullLength;

    /// <summary>How many one-shots have been cued and are not yet due.</summary>
    public int beatsLeftToHit;

    public int flashTimer;
    public SpinningRows? spinningRowsController;

    public List<InvisibleEntity> tintableEntities { get; set; } = [];

    public int rowID => row.id;

    public bool cpuControlled => row.cpuControlled;

    public bool rowIsVisible => appearance is RowVisibilityMode.Visible or RowVisibilityMode.OnlyRow;

    public Entity iceBlock => zazovezizoIceController.iceBlock;

    private static LevelBase level => game.currentLevel;

    private scrBeatbox[] Boxes => classicRowController.beatboxes;

    /// <param name="present">Whether the row enters now. Otherwise it stays unseen until <see cref="Present"/>.</param>
    public virtual void Setup(int id, Character _char, bool animate, bool customPosition, string? customCharacter, bool present)
    {
        row = game.rows[id];

        // The layout below finds this entity through its row.
        row.ent = this;
        Node.Name = "Row " + id;
        CollectTintableEntities();
        SetSortOrder(id);
        SetUpParts(_char, customCharacter, animate);
        if (present)
            Present(animate);

        appearance = RowVisibilityMode.Visible;
        if (!customPosition)
        {
            Node.LocalY = scrVfxControl.CVHeight / 2f;
            game.RepositionRowsAndStrips(instant: false);
        }

        rowMisses = 0;
        game.hitStripManager.PingRow(row);
        ShareShaderData();
        MakeHitPartsOwnMaterials();
        UpdatePlayerSprites();
        if (level.rowReflections)
            AddReflections();

        playerParticle.InWorldSpace = level.classicHitParticles || level.data?.settings.version < FirstVersionWithLocalParticles;
    }

    protected override void OnUpdate()
    {
        UpdateParts();
        if (row is not null)
            UpdateRow();

        // Last: the box's own turn came after those of the row and its other parts.
        if (playerBox.IsRunning)
            playerBox.UpdateHold();
    }

    private void UpdateRow()
    {
        if (level.invisibleChars)
            character.visible = false;
        if (level.invisibleHeart)
            heart.visible = false;
        if (row.isFlashing)
            Darken(++flashTimer % 4 is 0 or 3 ? WarningDark : WarningLight);
        if (playingFreezeAnim)
            AdvanceFreezeAnimation();

        debugText.Node.Active = debugSettings.Debug;
        if (debugSettings.Debug)
            debugText.Text = $"{rowID}/{row.GetCurrentPlayer()}";
    }

    protected override void OnLateUpdate()
    {
        UpdatePiecesGraphics();
        LateUpdateRow();
        if (classicRowController.IsRunning)
            classicRowController.LateUpdate();

        // After the marker, which takes its opacity from the block that the heart chose the frame before.
        if (heart.IsRunning)
            heart.UpdateGraphics();

        // After the row's shader values and its lines' grouping are brought up to date, as the box's own turn came.
        if (playerBox.IsRunning)
            playerBox.LateRefresh();
    }

    // The heart and the beat boxes' controller take their update and late update in the row's turns, which come just before
    // theirs would, and so does the player's box after them: six turns fewer for each row in every frame.
    private void UpdateParts()
    {
        if (heart.IsRunning)
            heart.SwayWithSong();
        if (classicRowController.IsRunning)
            classicRowController.Update();
    }

    private void LateUpdateRow()
    {
        if (row is null)
            return;

        UpdateShaderDataSource();
        UpdateMarker();
        Color color = RowArt.LineColor(row, gc.beatboxColor);
        RowArt.Recolor(lineLeft.sprite, color);
        RowArt.Recolor(lineHitLeftGreen.sprite, color);
        RowArt.Recolor(lineHitRightGreen.sprite, color);
        oneshotRowController.RecolorLine(row);

        if (beatsLeftToHit > 0 && character.IsCurrentExpression(scrChar.Neutral) && character.ExpressionExists(scrChar.Prehit))
            character.PlayExpression(scrChar.Prehit);

        pivotTransform.LocalX = -GetRowWidth() * pivot;
    }

    // In the row's turn, which comes before its parts' would: nothing between the two changes their shader values.
    private void UpdatePiecesGraphics()
    {
        foreach (Entity piece in pieces)
        {
            if (piece.IsRunning)
                piece.UpdateGraphics();
        }

        hitLinesRenderer.Refresh();
    }

    private void SetUpParts(Character patient, string? customCharacter, bool animate)
    {
        heart.Setup();
        character.Setup(patient, scrChar.Neutral, customCharacter);
        character.Node.Name = patient == Character.Custom ? $"Char: {customCharacter} (Custom)" : $"Char: {patient}";
        scrChar.namedCharacters["rowChar" + rowID] = character;
        playerBox.Setup(rowID);
        oneshotRowController.Setup();
        if (character.character == Character.Custom)
            zazovezizoIceController.Setup(character.customAnimation.data.freezeTexture);

        for (int i = 0; i < Boxes.Length; i++)
            Boxes[i].Setup(i, rowID, animate, this);

        subdivisionSpotlightController.Init(character, rowID);
        ApplyVisualLength(visualRowLength);
        HideParts();
        character.visible = false;
    }

    private void CollectTintableEntities() => tintableEntities =
    [
        character, lineLeft, .. Boxes, .. Boxes.Select(box => box.beatSkip),
        lineHitLeftGreen, lineHitLeft, playerBox, lineHitRight, lineHitRightGreen, heart, lineEntrance, iceBlock,
        .. oneshotRowController.waves.SelectMany(wave => wave.Renderers).Distinct(), oneshotRowController.line,
    ];

    private void ShareShaderData()
    {
        foreach (InvisibleEntity part in tintableEntities)
            part.shaderDataSource = this;
    }

    // The lines, the player's box and the hold bar write the row's shader values into materials of their own on the row's
    // first frame in play. Made here, while the level loads, as the boxes' are, so that sixteen rows' first frame makes none.
    private void MakeHitPartsOwnMaterials()
    {
        foreach (Entity part in (ReadOnlySpan<Entity>)[lineLeft, lineHitLeftGreen, lineHitLeft, lineHitRight, lineHitRightGreen, playerBox, holdBar])
            _ = part.sprite.OwnMaterial;
    }

    private void AddReflections()
    {
        foreach (QuillSprite sprite in Node.GetAllInChildren<QuillSprite>())
        {
            if (sprite.Node.GetInChildren<SpriteReflection>() is null)
            {
                new Node(sprite.Node.Name + "Reflection").Add<SpriteReflection>()
                    .SetSprite(character.customAnimation, isCharacter: false, row.reflection?.Node, rowID);
            }
        }
    }
}
