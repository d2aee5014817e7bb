namespace Corvelle.Core;

/// <summary>The look of a player's arm, kept in one picture: the painted sleeve, with the colours in its last column.</summary>
public class ArmSkin : CVClass
{
    public const int width = 262, height = 20;

    /// <summary>The sleeve is painted at this many pixels to a unit of the stage.</summary>
    public const int factor = 2;

    public const int textureWidth = width * factor, textureHeight = height * factor;
    public const int currentLoadedSlot = -1;

    /// <summary>All that a sleeve shows; a larger picture is refused before it is decoded.</summary>
    private const long MostPixels = (long)textureWidth * textureHeight;

    // The rows of the last column, from the top.
    private const int SleeveRow = 0, SkinRow = 1, NailsRow = 2, PalmRow = 3;

    public int slot = currentLoadedSlot;
    public CVPlayer player;
    public Color sleeveColor;
    public Color skinColor;
    public Color nailsColor;

    /// <summary>0 to 1.</summary>
    public float palmLightness;

    public Texture? drawing;
    public bool loaded;

    /// <summary>A character's arm, which belongs to no slot.</summary>
    public ArmSkin(Color sleeveColor, Color skinColor, Color nailsColor, float palmLightness) =>
        SetColors(sleeveColor, skinColor, nailsColor, palmLightness);

    /// <summary>The arm that a player of a new slot starts with.</summary>
    public ArmSkin(int slot, CVPlayer player)
    {
        (this.slot, this.player, drawing) = (slot, player, gc.emptyTexture);
        bool isP1 = player == CVPlayer.P1;
        SetColors(
            gc.sleeveColors[(isP1 ? gc.defaultP1SleeveColor : gc.defaultP2SleeveColor)[slot]],
            gc.skinColors[(isP1 ? gc.defaultP1SkinColor : gc.defaultP2SkinColor)[slot]],
            gc.nailColors[(isP1 ? gc.defaultP1NailColor : gc.defaultP2NailColor)[slot]],
            (isP1 ? gc.defaultP1PalmLightness : gc.defaultP2PalmLightness)[slot]);
    }

    public static string GetDrawingPath(CVPlayer player, int slot = currentLoadedSlot) => Path.Join(
        PlayerPrefsJson.GetFileFolderPath(),
        $"scribble{player}_{(slot == currentLoadedSlot ? Persistence.currentSlotIndex : slot)}.png");

    /// <summary>Reads the picture, once. A missing one is written with the present colours; a broken one is left alone.</summary>
    public void Load()
    {
        if (loaded)
            return;

        loaded = true;
        string path = GetDrawingPath(player, slot);
        if (!CVFile.Exists(path))
        {
            Save(null, sleeveColor, skinColor, nailsColor, palmLightness);
            return;
        }

        // Measured before it is decoded: a few kilobytes can state a picture of a gigabyte.
        PictureResult read = Pictures.Decode(CVFile.ReadAllBytes(path), path, new PixelBudget(MostPixels));
        if (read.Error == PictureError.TooLarge)
        {
            Log.Warning($"The sleeve picture {path} has more pixels than a sleeve of {textureWidth} × {textureHeight} shows; "
                + "the sleeve is left as it was.");
            return;
        }

        if (read.Texture is not { Height: > PalmRow } picture)
        {
            Log.Warning($"The sleeve picture {path} cannot be read.");
            return;
        }

        drawing = picture;
        Color nails = Read(NailsRow);
        SetColors(Read(SleeveRow), Read(SkinRow), nails.A > 0 ? nails : nailsColor, Read(PalmRow).A);

        Color Read(int row) => picture.GetPixel(picture.Width - 1, picture.Height - 1 - row);
    }

    public void Reload()
    {
        loaded = false;
        Load();
    }

    /// <param name="texture">The painted sleeve; null for a blank one.</param>
    /// <returns>Whether the picture was written. A picture that cannot be written is logged and the skin stays as it was.</returns>
    public bool Save(Texture? texture, Color sleeveColor, Color skinColor, Color nailsColor, float palmLightness)
    {
        texture ??= new Texture(textureWidth, textureHeight);
        Write(SleeveRow, sleeveColor);
        Write(SkinRow, skinColor);
        Write(NailsRow, nailsColor);
        Write(PalmRow, Color.White.WithAlpha(palmLightness));
        string path = GetDrawingPath(player, slot);
        try
        {
            CVFile.WriteAllBytes(path, Pictures.EncodePng(texture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The sleeve picture {path} cannot be written: {e.Message}");
            return false;
        }

        drawing = texture;
        SetColors(sleeveColor, skinColor, nailsColor, palmLightness);
        return true;

        void Write(int row, Color color) => texture.SetPixel(texture.Width - 1, texture.Height - 1 - row, color);
    }

    public override string ToString() => $"skin: {skinColor}, sleeve: {sleeveColor}, texture {drawing is not null}";

    private void SetColors(Color sleeve, Color skin, Color nails, float palm) =>
        (sleeveColor, skinColor, nailsColor, palmLightness) = (sleeve, skin, nails, palm);
}
