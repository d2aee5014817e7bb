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
public sealed class LevelEvent_MakeSprite : LevelEvent_Base
{
    /// <summary>The description that makes a whole picture the only frame of a character.</summary>
    public const string defaultSpritePath = "DefaultSprite";

    private const string IdCharacters = "abcdefghijklmnopqrstuvwxyz0123456789";
    private const int IdLength = 7;

    public bool failedLoadingCustomCharacter;

    /// <summary>The player of the decoration on the stage, once there is one.</summary>
    public CustomAnimation? customAnimation;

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

    public override void Decode(Dictionary<string, object?> dict)
    {
        base.Decode(dict);
        if (hasFile)
        {
            character = Character.Custom;
        }

        UpdateCustomCharacter(justReturnErrors: false, editorRowHeader: true);
    }

    public override string? Encode() => CVLevelData.encodingLevelEvents ? null : base.Encode();

    /// <summary>Loads the record's file into the level's table of characters or the editor's, or only checks it.</summary>
    public void UpdateCustomCharacter(bool justReturnErrors, bool editorRowHeader)
    {
        if (!hasFile || (editorRowHeader && !PlaySession.editorMode))
            return;

        failedLoadingCustomCharacter = !(filename.HasImageFileExtension()
            ? LoadPicture(justReturnErrors, editorRowHeader)
            : LevelEvent_MakeRow.UpdateCustomCharacter(characterName, justReturnErrors, editorRowHeader, false));
    }

    public override IEnumerable<Wait> Prepare()
    {
        UpdateCustomCharacter(justReturnErrors: false, editorRowHeader: false);
        UpdateCustomCharacter(justReturnErrors: false, editorRowHeader: true);
        prepared = true;
        CreateSprite();
        PlayExpression(GC.NeutralExpression);
        yield break;
    }

    /// <summary>Puts the decoration in the middle of its room. One whose file did not load is there, but shows nothing.</summary>
    public void CreateSprite()
    {
        if (level.sprites.ContainsKey(spriteId))
        {
            Log.Warning($"The id \"{spriteId}\" belongs to an earlier decoration, so this one is left out.");
            return;
        }

        if (RoomOrWarn(room) is not { } home)
            return;

        CustomAnimationData? data = character == Character.Custom
            ? level.customCharacterData.GetValueOrDefault(hasFile ? characterName : "")
            : scrChar.baseCharacterAnimations.GetValueOrDefault(character);
        if (data is null)
            Log.Warning($"The decoration \"{spriteId}\" could not load \"{(hasFile ? filename : character)}\".");

        CustomSprite decoration = level.sprites[spriteId] = CustomSprite.Create(spriteId, home.spriteContainer);
        customAnimation = decoration.customAnimation;
        customAnimation.data = data ?? new CustomAnimationData();
        decoration.Node.LocalXY = Stage.Size / 2;
        decoration.MakeMovesAhead();
        decoration.Node.Active = visible;
        decoration.renderer.SortingOrder = -depth;
    }

    public void PlayExpression(string expression, float speedMultiplier = 1)
    {
        if (customAnimation?.data.clips.GetValueOrDefault(expression) is { } clip)
            customAnimation.PlayFromClip(clip, speedMultiplier);
    }

    public override void Run()
    {
        if (hasFile && !failedLoadingCustomCharacter)
            customAnimation?.data.mainTexture?.Filter = sampling;
    }

    /// <summary>Makes a character of one frame out of the picture.</summary>
    private bool LoadPicture(bool justReturnErrors, bool editorRowHeader)
    {
        if (CVEditorUtils.LoadLevelTexture(scnGame.levelToLoadSource, filename) is not { } picture)
            return false;

        // The picture did load: without the description it simply has no character, which the level survives.
        if (AssetStore.TryText(defaultSpritePath) is not { } description)
        {
            Log.Error("Couldn't load default sprite data? :(");
            return true;
        }

        (picture.Filter, picture.Wrap) = (sampling, TextureWrap.Clamp);
        var data = new CustomAnimationData();
        data.Setup(description, picture);
        data.name = filename;
        if (!justReturnErrors)
            (editorRowHeader ? PlaySession.editor!.customCharacterData : level.customCharacterData).TryAdd(filename, data);

        if (data.jsonErrors.Count > 0)
            Log.Error("Failed loading image? :(");

        return true;
    }
}
