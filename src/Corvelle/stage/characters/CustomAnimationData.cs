
namespace Corvelle.Stages;

/// <summary>A character, built in or from a level: its sheet and its clips. It is filled once and then shared.</summary>
public sealed partial class CustomAnimationData
{
    public Texture? mainTexture;
    public Texture outlineTexture = Texture.Black;
    public Texture glowTexture = Texture.Black;
    public Texture freezeTexture = Texture.White;
    public string name = "";
    public string voice = "";

    /// <summary>The size of one cell of the sheet, in pixels.</summary>
    public (int x, int y) spriteSize;

    public Dictionary<string, CustomAnimationClip> clips = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>What is wrong with the description, in the order met. A character with any of these must not be used.</summary>
    public List<JsonError> jsonErrors = [];

    public bool hasPortraitData;
    public int rowPreviewFrame;
    public float rowPreviewScale;
    public Vector2 rowPreviewOffset;

    public void Setup(
        string? jsonText, Texture? mainTexture, Texture? outlineTexture = null, Texture? glowTexture = null,
        Texture? freezeTexture = null)
    {
        this.mainTexture = mainTexture;
        this.outlineTexture = outlineTexture ?? Texture.Black;
        this.glowTexture = glowTexture ?? Texture.Black;
        this.freezeTexture = freezeTexture ?? Texture.White;
        this.outlineTexture.Filter = this.freezeTexture.Filter = Engine.Graphics.TextureFilter.Point;
        LoadFromJson(jsonText);
    }

    /// <summary>The texture coordinates of a cell, counted from the top left; none without a sheet.</summary>
    public Rect? GetUVsForSheetFrame(int sheetFrame)
    {
        if (mainTexture is not { } sheet)
        {
            Log.Error($"UVs warning: {true}, {false} || {false}");
            return null;
        }

        int columns = spriteSize.x > 0 ? sheet.Width / spriteSize.x : 0;
        int row = columns > 0 ? sheetFrame / columns : 0;
        int column = sheetFrame - row * columns;
        Vector2 size = new Vector2(spriteSize.x, spriteSize.y) / sheet.Size;
        return new Rect(new Vector2(column * size.X, 1 - (row + 1f) * size.Y), size);
    }
}
