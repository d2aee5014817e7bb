using System.Text.Json;

namespace Corvelle.Engine.Assets;

// Pictures and shaders are read once and then shared, so a change to one shows wherever it is used.
public static partial class AssetStore
{
    private static readonly Dictionary<string, Texture> Textures = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, SpriteSheet> Sheets = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, Shader> Shaders = new(StringComparer.OrdinalIgnoreCase);

    // The atlases that packed folders were cut from, whose pixels can be composed again from the pictures' files.
    private static readonly List<Texture> Atlases = [];

    /// <summary>A whole picture, point-filtered and clamped; null when there is none of that name.</summary>
    public static Texture? TryTexture(string name)
    {
        name = Normalize(name);
        if (Textures.TryGetValue(name, out Texture? texture))
            return texture;
        if (TryBytes(name, ".png") is not { } bytes)
            return null;

        // Start-up asks for the whole cast, of which a level shows a handful, so decoding waits for the first use.
        return Textures[name] = Pictures.SizeOfPng(bytes) is (int width, int height)
            ? new Texture(width, height, () => Decode().Storage) { Name = name }
            : Decode();

        Texture Decode()
        {
            PictureResult picture = Pictures.Decode(bytes, name);
            return picture.Texture ?? throw new InvalidDataException($"The picture \"{name}\" is unusable: {picture.Error}.");
        }
    }

    /// <summary>
    /// Lets go of the decoded pixels of the whole pictures and the atlases of packed folders, which can be decoded again from
    /// their files, as when every scene is replaced: a scene decodes the pictures it shows, so those of the scenes before it
    /// (a level's cast, the places it was set in) do not stay on the heap for the rest of the run. Pictures that were written
    /// to are kept.
    /// </summary>
    /// <returns>How many pictures let go of their pixels.</returns>
    public static int ForgetDecodedPictures()
    {
        int forgotten = 0;
        foreach (Texture texture in Textures.Values.Concat(Atlases))
        {
            if (texture.ForgetFetchablePixels())
                forgotten++;
        }

        return forgotten;
    }

    public static Texture Texture(string name) => TryTexture(name) ?? throw Missing(name);

    /// <summary>A picture cut into frames as its ".sheet.json" says, or else taken as a single frame.</summary>
    public static SpriteSheet? TrySheet(string name)
    {
        name = Normalize(name);
        if (Sheets.TryGetValue(name, out SpriteSheet? sheet))
            return sheet;

        return TryTexture(name) is { } texture
            ? Sheets[name] = Cut(texture, new PixelRect(0, 0, texture.Width, texture.Height), texture.Name, TryBytes(name, ".sheet.json"))
            : null;
    }

    public static SpriteSheet Sheet(string name) => TrySheet(name) ?? throw Missing(name);

    /// <summary>
    /// Packs the pictures of a folder (not of the folders within it) into one atlas, so that the sheets asked for later are cut
    /// from it and their sprites can share draw calls: for the pictures that make up one place. Sheets already handed out stay
    /// as they are, and so do whole textures. Each picture starts at a multiple of <paramref name="step"/> pixels. Pictures of
    /// more than <paramref name="mostPixels"/> are left out: a large one costs a call of its own either way, and packed, its
    /// pixels would be kept whether it is shown or not.
    /// </summary>
    public static void PackSheets(string folder, (int X, int Y) step = default, int mostPixels = int.MaxValue) =>
        PackSheets([folder], step, mostPixels);

    /// <summary>Like <see cref="PackSheets(string, ValueTuple{int, int}, int)"/>, for pictures of several folders that are drawn together.</summary>
    public static void PackSheets(IReadOnlyList<string> folders, (int X, int Y) step = default, int mostPixels = int.MaxValue)
    {
        var names = new List<string>();
        var pictures = new List<Texture>();
        foreach (string folder in folders)
        {
            string prefix = Normalize(folder).TrimEnd('/') + "/";
            foreach (string name in Names(prefix, ".png"))
            {
                if (name[prefix.Length..].Contains('/') || Sheets.ContainsKey(name))
                    continue;

                byte[] bytes = TryBytes(name, ".png")!;
                if (Pictures.SizeOfPng(bytes) is not (int width, int height) || (long)width * height > mostPixels)
                    continue;

                names.Add(name);
                pictures.Add(new Texture(width, height, () => DecodeFile(name)) { Name = name });
            }
        }

        string atlasName = Normalize(folders[0]).TrimEnd('/') + "/(atlas)";
        (Texture atlas, PixelRect[] places) = SpriteAtlas.PackFetchable(pictures, atlasName, step);
        Atlases.Add(atlas);
        for (int i = 0; i < names.Count; i++)
        {
            if (!places[i].IsEmpty)
                Sheets[names[i]] = Cut(atlas, places[i], names[i], TryBytes(names[i], ".sheet.json"));
        }
    }

    // A picture of an atlas is read from its file again whenever the atlas is composed, so that none of them stays decoded.
    private static Pixel[] DecodeFile(string name)
    {
        byte[] bytes = TryBytes(name, ".png") ?? throw Missing(name);
        PictureResult picture = Pictures.Decode(bytes, name);
        return (picture.Texture ?? throw new InvalidDataException($"The picture \"{name}\" is unusable: {picture.Error}.")).Storage;
    }

    /// <summary>A picture, or the first frame of a sheet.</summary>
    public static Sprite? TrySprite(string name) => TrySheet(name)?[0];

    public static Sprite Sprite(string name) => Sheet(name)[0];

    /// <summary>A shader file. What it includes is looked for beside it, then by its full name.</summary>
    public static Shader? TryShader(string name)
    {
        name = Normalize(name);
        if (Shaders.TryGetValue(name, out Shader? shader))
            return shader;

        string folder = name[..(name.LastIndexOf('/') + 1)];
        return ShaderSource(name) is { } source
            ? Shaders[name] = new Shader(name, source, include => ShaderSource(folder + include) ?? ShaderSource(include))
            : null;
    }

    public static Shader Shader(string name) => TryShader(name) ?? throw Missing(name);

    private static string? ShaderSource(string name) => FindFile(name, ".glsl") is { } path ? File.ReadAllText(path) : null;

    private static SpriteSheet Cut(Texture texture, PixelRect area, string name, byte[]? description)
    {
        if (description is null)
            return new SpriteSheet(texture, area, name, area.Width, area.Height);

        using var document = JsonDocument.Parse(description);
        JsonElement root = document.RootElement;
        float[] size = Numbers("frameSize") ?? [area.Width, area.Height];
        var sheet = new SpriteSheet(
            texture,
            area,
            name,
            (int)size[0],
            (int)size[1],
            Member("frames")?.GetInt32(),
            Numbers("pivot") is [var x, var y] ? new Vector2(x, y) : null,
            Numbers("border") is [var l, var b, var r, var t] ? new SpriteBorder(l, b, r, t) : default,
            Member("fps")?.GetSingle() ?? SpriteSheet.DefaultFps);
        if (Member("names") is { } names)
        {
            foreach (JsonProperty run in names.EnumerateObject())
                sheet.AddClip(run.Name, run.Value.EnumerateArray().Select(frame => frame.GetInt32()));
        }

        return sheet;

        JsonElement? Member(string key) => root.TryGetProperty(key, out JsonElement value) ? value : null;

        // A plain loop: the query would have the runtime compile its iterators over the reader's elements at start.
        float[]? Numbers(string key)
        {
            if (Member(key) is not { } list)
                return null;

            var numbers = new float[list.GetArrayLength()];
            int next = 0;
            foreach (JsonElement number in list.EnumerateArray())
                numbers[next++] = number.GetSingle();
            return numbers;
        }
    }
}
