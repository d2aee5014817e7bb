using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

/// <summary>A record of the file's "decorations": a character or a picture that stands in a room.</summary>
[LevelEventInfo(
    LevelEventExecutionTime.OnPrebar, sortOffset: -10, RoomsUsage.OneRoom, usesBar: false, usesBeat: false, usesType: false,
    defaultRow: 0)]
public sealed partial class LevelEvent_MakeSprite : LevelEvent_Base
{
    /// <summary>The description that makes a whole picture the only frame of a character.</summary>
    public const string defaultSpritePath = "DefaultSprite";

    private const string IdCharacters = "abcdefghijklmnopqrstuvwxyz0123456789";
    private const int IdLength = 7;

    public bool failedLoadingCustomCharacter;

    [JsonProperty]
    public bool visible { get; set; } = true;

    /// <summary>The decoration's header in the editor shows its picture.</summary>
    [JsonProperty]
    public bool preview { get; set; } = true;

    /// <summary>What the decoration's events name as their target.</summary>
    [JsonProperty("id")]
    public string spriteId { get; set; } = RandomString(IdLength);

    /// <summary>A picture with its extension or a custom character without; empty for a built-in character.</summary>
    [JsonProperty(enableIf: nameof(EnableFilenameIf))]
    public string filename { get; set; } = "";

    [JsonProperty(enableIf: nameof(EnableCharacterIf))]
    public Character character { get; set; } = Character.Beans;

    /// <summary>Greater is further back.</summary>
    [JsonProperty]
    public int depth { get; set; } = 1;

    [JsonProperty(enableIf: nameof(EnableFilterIf))]
    public TextureFilter filter { get; set; } = TextureFilter.NearestNeighbor;

    private bool hasFile => !string.IsNullOrEmpty(filename);

    /// <summary>The name under which the file is kept among the custom characters.</summary>
    private string characterName =>
        filename.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? Path.ChangeExtension(filename, null) : filename;

    private Engine.Graphics.TextureFilter sampling =>
        filter == TextureFilter.Bilinear ? Engine.Graphics.TextureFilter.Bilinear : Engine.Graphics.TextureFilter.Point;

    public static string RandomString(int length) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => IdCharacters[Dice.Range(0, IdCharacters.Length)]));

    public bool EnableFilenameIf() => hasFile || character == Character.Custom;

    public bool EnableCharacterIf() => !EnableFilenameIf();

    public bool EnableFilterIf() => hasFile;

    public override void Init()
    {
        base.Init();
        usesY = false;
    }

    protected override void OnDecoded()
    {
        if (hasFile)
        {
            character = Character.Custom;
        }

        LoadCustomCharacterForEditor();
    }

    /// <summary>Loads the record's file into the editor's table, which its header shows.</summary>
    partial void LoadCustomCharacterForEditor();

    public override string? Encode() => CVLevelData.encodingLevelEvents ? null : base.Encode();
}
