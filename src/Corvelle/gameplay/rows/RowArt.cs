using Corvelle.Core;
using Corvelle.Stages;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

/// <summary>The pictures, materials and drawing orders that the parts of a row share.</summary>
public static class RowArt
{
    /// <summary>The length of line that one beat takes, in units.</summary>
    public const float BeatWidth = 24;

    // Rows are ten orders apart. The player box keeps one or two orders behind the lines.
    public const int LineOrder = 2;
    public const int PulseOrder = 3;
    public const int MarkOrder = 5;
    public const int FigureOrder = 6;
    public const int IceOrder = 7;
    public const int MarkerOrder = 8;
    public const int SparkOrder = 9;
    public const int SmokeOrder = -8;

    private const string Folder = "Sprites/Rows";
    private const string PlayerboxFolder = "Sprites/Playerbox";

    /// <summary>The shape data by which the trace's shader knows a sprite that it draws as the sprite shader would.</summary>
    private static readonly Vector4 DrawnAsSprite = new(0, 0, 0, 2);

    /// <summary>The shape data by which the trace's shader knows a picture that it draws as the plain shader would.</summary>
    private static readonly Vector4 DrawnPlain = new(0, 0, 0, -1);

    /// <summary>What a character drawn by the trace's shader adds to the top of its frame in its shape data.</summary>
    private const float CharacterMark = 3;

    /// <summary>
    /// Where a row's pictures may stand in the texture they share: the trace's shader finds a frame's edges, its shine and its
    /// smoke from the pixel it is at, in frames a beat wide and smoke sixteen pixels a side.
    /// </summary>
    private static readonly (int X, int Y) PackingStep = (2 * (int)BeatWidth, 16);

    // The player's box is drawn by the trace's shader beside the row's pieces, so its pictures are packed with theirs.
    static RowArt() => AssetStore.PackSheets([Folder, PlayerboxFolder], PackingStep);

    public static SpriteCollection Library { get; } = new(Folder, scrBeatbox.HoldAnim, scrBeatbox.SyncoAnim, "crackle", "slide");

    /// <summary>
    /// For pictures drawn in greys, of which the renderer's colour makes a glowing trace. Every piece carries the beat boxes'
    /// smoke, which only a box's shape data turns on, so that the lines and the boxes of a row share a draw call.
    /// </summary>
    public static Material TraceMaterial => field ??= MakeTraceMaterial();

    /// <summary>
    /// The texture that the rows' pictures are packed in. A part that the trace's shader draws without reading a picture, such
    /// as a wave, shows it, so that it takes no slot of its own in the rows' draw call.
    /// </summary>
    public static Texture SharedTexture => Library.FindSprite("Line")!.Texture;

    public static SpriteSheet Sheet(string name) => AssetStore.Sheet($"{Folder}/{name}");

    /// <summary>A picture as a whole texture of its own, for a material that repeats it.</summary>
    public static Texture Texture(string name) => AssetStore.Texture($"{Folder}/{name}");

    /// <summary>The colour of a row's line, which tells who plays it.</summary>
    /// <param name="alone">The colour when there is one player.</param>
    public static Color LineColor(Row row, Color alone) => row.GetCurrentPlayer() switch
    {
        CVPlayer.CPU => CVConstants.data.playerCPUStripColor,
        _ when !GC.twoPlayerMode => alone,
        CVPlayer.P1 => CVConstants.data.player1StripColor,
        _ => CVConstants.data.player2StripColor,
    };

    /// <summary>Changes a sprite's colour but not how far it has faded.</summary>
    public static void Recolor(SpriteRenderer sprite, Color color) => sprite.Color = color.WithAlpha(sprite.Alpha);

    /// <summary>
    /// Has a sprite among the row's pieces drawn by the trace's shader as the sprite shader would draw it, so that it shares
    /// the row's draw call. Its shape data says so; it must bring nothing else there.
    /// </summary>
    public static void DrawAsSpriteWithTrace(QuillSprite sprite)
    {
        sprite.Material = TraceMaterial;
        sprite.flashInShape = true;
        sprite.ShapeData = DrawnAsSprite;
    }

    /// <summary>
    /// Has a picture of the rows' texture that the plain shader would draw, such as the hit strip or a hit's glitter, drawn so
    /// by the trace's shader, so that it shares the call of the rows' pieces beside it. Its shape data says so.
    /// </summary>
    public static void DrawPlainWithTrace(Renderer renderer)
    {
        renderer.Material = TraceMaterial;
        renderer.ShapeData = DrawnPlain;
    }

    /// <summary>
    /// Has a row's character drawn by the trace's shader as the sprite shader would draw it, from its own sheet, so that it
    /// shares a draw call with the pieces of the rows that it stands over.
    /// </summary>
    public static void DrawCharacterWithTrace(CustomAnimation character)
    {
        character.renderer.Material = TraceMaterial;
        character.frameMark = CharacterMark;
    }

    private static Material MakeTraceMaterial()
    {
        var material = new Material("Shaders/Rows/Trace");
        material.SetTexture(scrBeatbox.SmokeTextureShaderProperty, CVConstants.data.beatboxSmokeTexture);
        return material;
    }

    /// <summary>A part that is drawn as a piece of the trace, showing the first frame of the picture of its prefix.</summary>
    /// <param name="still">Whether it plays no clip until one is asked for: see <see cref="Entity.Create{T}"/>.</param>
    public static T CreateTrace<T>(string name, Node parent, string prefix, int order, bool still = false)
        where T : Entity, new()
    {
        T part = Entity.Create<T>(name, parent, Library, prefix, order, stillUntilPlayed: still);
        part.sprite.Material = TraceMaterial;
        part.sprite.flashInShape = true;
        part.sprite.Sprite = Library.FindSprite(prefix);
        return part;
    }
}
