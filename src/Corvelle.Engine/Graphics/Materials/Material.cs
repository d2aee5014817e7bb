namespace Corvelle.Engine.Graphics;

/// <summary>
/// A shader with its values, keywords and blending. Renderers whose materials are equal in all of that share a draw call, so an
/// unchanged copy costs nothing.
/// </summary>
public sealed class Material
{
    public const int DefaultRenderQueue = 3000;

    private static readonly ShaderProperty MainTextureProperty = "_MainTex";
    private static readonly ShaderProperty ColorProperty = "_Color";
    private static readonly ShaderProperty UvTransformProperty = "_UvTransform";

    private static int made;

    // Ordered by property, so that two materials compare entry by entry.
    private readonly ValueList<Entry> entries = new();

    // Tells materials apart where one is remembered without holding on to it.
    private readonly int serial = Interlocked.Increment(ref made);

    // The last two materials found to draw alike with this one, at the versions both had then: a row's many copies of one
    // material are compared with each other and with the batch's every frame, and comparing their values entry by entry
    // costs more than the rest of listing a sprite.
    private Alike alike, alikeBefore;

    // The material, by its serial and version, that this one was copied from, and this one's version then: until this one
    // changes, it draws as that one did, so copies and clones are known alike without comparing their values.
    private Look copiedFrom;
    private int copiedAtVersion = -1;

    /// <summary>A material of the given shader, or of the plain one that draws a tinted texture.</summary>
    public Material(Shader? shader = null) => Shader = shader ?? Shader.Default;

    /// <summary>A material of the built-in shader file with that name.</summary>
    public Material(string shaderName)
        : this(AssetStore.Shader(shaderName))
    {
    }

    /// <summary>What renderers use until they are given another. Leave it as it is.</summary>
    public static Material Default { get; } = new();

    public Shader Shader { get; private set; }

    public BlendState Blend { get; set => Change(ref field, value); } = BlendState.Normal;

    // Compared here rather than through the standard comparer of the enumeration, which the runtime would compile at start.
    public DepthMode Depth
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Version++;
            }
        }
    }

    /// <summary>Orders renderers of equal sorting layer and order; the higher queue is drawn later.</summary>
    public int RenderQueue { get; set; } = DefaultRenderQueue;

    /// <summary>The texture of renderers that bring none of their own, such as meshes.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>Multiplies the colour of every vertex.</summary>
    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>Multiplies the texture coordinates.</summary>
    public Vector2 TextureScale
    {
        get => GetVector(UvTransformProperty).AsVector2();
        set => SetVector(UvTransformProperty, GetVector(UvTransformProperty) with { X = value.X, Y = value.Y });
    }

    /// <summary>Is added to the scaled texture coordinates.</summary>
    public Vector2 TextureOffset
    {
        get => new(GetVector(UvTransformProperty).Z, GetVector(UvTransformProperty).W);
        set => SetVector(UvTransformProperty, GetVector(UvTransformProperty) with { Z = value.X, W = value.Y });
    }

    /// <summary>One bit for each keyword that is on, numbered by the shader.</summary>
    internal ulong Keywords { get; private set => Change(ref field, value); }

    /// <summary>Counts the changes that alter how the material draws, so that what is read from it can be kept until it moves.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Names how the material draws now: two materials of one look draw alike. A copy that has not changed since it was made
    /// has the look of what it was copied from then; any other material has one of its own at each version.
    /// </summary>
    internal Look CurrentLook => Version == copiedAtVersion ? copiedFrom : new Look(serial, Version);

    /// <summary>Whether the shader declares a uniform of that name.</summary>
    public bool Has(ShaderProperty property) => Shader.Declares(property);

    public float GetFloat(ShaderProperty property) => GetVector(property).X;

    public int GetInt(ShaderProperty property) => (int)GetVector(property).X;

    public Color GetColor(ShaderProperty property) => Color.FromVector(GetVector(property));

    /// <summary>The value that was set, else the one the shader's declaration starts with, else zero.</summary>
    public Vector4 GetVector(ShaderProperty property) =>
        IndexOf(property) is >= 0 and int index ? entries[index].Value : Shader.DefaultOf(property);

    /// <summary>The value that was set, else <paramref name="unset"/>: for a caller that knows the shader's default already.</summary>
    internal Vector4 GetVector(ShaderProperty property, Vector4 unset) =>
        IndexOf(property) is >= 0 and int index ? entries[index].Value : unset;

    public Texture? GetTexture(ShaderProperty property)
    {
        if (property == MainTextureProperty)
        {
            return MainTexture;
        }

        return IndexOf(property) is >= 0 and int index ? entries[index].Texture : null;
    }

    public void SetFloat(ShaderProperty property, float value) => SetVector(property, new Vector4(value, 0, 0, 0));

    public void SetInt(ShaderProperty property, int value) => SetFloat(property, value);

    public void SetBool(ShaderProperty property, bool value) => SetFloat(property, value ? 1 : 0);

    /// <summary>Sets a <c>vec4</c> to the colour as it is: straight, not premultiplied.</summary>
    public void SetColor(ShaderProperty property, Color value) => SetVector(property, value.ToVector());

    public void SetVector(ShaderProperty property, Vector2 value) => SetVector(property, new Vector4(value, 0, 0));

    public void SetVector(ShaderProperty property, Vector3 value) => SetVector(property, new Vector4(value, 0));

    public void SetVector(ShaderProperty property, Vector4 value) =>
        Store(new Entry(property, value, null), isDefault: value == Shader.DefaultOf(property));

    /// <summary>Sets a sampler. One that has no texture reads as transparent.</summary>
    public void SetTexture(ShaderProperty property, Texture? texture)
    {
        if (property == MainTextureProperty)
        {
            MainTexture = texture;
        }
        else
        {
            Store(new Entry(property, default, texture), isDefault: texture is null);
        }
    }

    public bool IsKeywordOn(string keyword) => (Keywords & Shader.KeywordBit(keyword)) != 0;

    /// <summary>Switches the shader's <c>#ifdef</c> sections for <paramref name="keyword"/> on or off.</summary>
    public void SetKeyword(string keyword, bool on)
    {
        ulong bit = Shader.KeywordBit(keyword);
        Keywords = on ? Keywords | bit : Keywords & ~bit;
    }

    public Material Clone()
    {
        var copy = new Material(Shader);
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Becomes equal to another material in everything, the shader included.</summary>
    public void CopyFrom(Material other)
    {
        if (other == this)
        {
            return;
        }

        (Shader, Blend, Depth, Keywords) = (other.Shader, other.Blend, other.Depth, other.Keywords);
        (RenderQueue, MainTexture) = (other.RenderQueue, other.MainTexture);
        entries.CopyFrom(other.entries);
        Version++;
        (copiedFrom, copiedAtVersion) = (other.CurrentLook, Version);
    }

    /// <summary>Whether both would draw the same vertices and main texture alike.</summary>
    internal bool DrawsLike(Material other)
    {
        (Look mine, Look theirs) = (CurrentLook, other.CurrentLook);
        if (mine == theirs)
            return true;

        var now = new Alike(theirs, mine);
        if (now == alike || now == alikeBefore)
            return true;

        if (!ValuesMatch(other))
            return false;

        (alikeBefore, alike) = (alike, now);
        return true;
    }

    // All that DrawsLike compares moves the version when it changes.
    private bool ValuesMatch(Material other) =>
        Shader == other.Shader
        && Keywords == other.Keywords
        && Blend == other.Blend
        && Depth == other.Depth
        && EntriesMatch(other);

    // Entry by entry rather than the runtime's span comparison, whose code for our own entry is compiled when a start first
    // draws, on the main thread.
    private bool EntriesMatch(Material other)
    {
        if (entries.Count != other.entries.Count)
            return false;
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i] != other.entries[i])
                return false;
        }

        return true;
    }

    /// <summary>
    /// What keeps two materials from drawing alike: "shader", "keywords", "blend", "depth", or the first value that differs;
    /// null when they draw alike. For tools that find out why draw calls are not shared.
    /// </summary>
    public string? DifferenceFrom(Material other)
    {
        if (Shader != other.Shader)
            return "shader";
        if (Keywords != other.Keywords)
            return "keywords";
        if (Blend != other.Blend)
            return "blend";
        if (Depth != other.Depth)
            return "depth";

        for (int i = 0, j = 0; i < entries.Count || j < other.entries.Count;)
        {
            int mine = i < entries.Count ? entries[i].Property.Id : int.MaxValue;
            int theirs = j < other.entries.Count ? other.entries[j].Property.Id : int.MaxValue;
            if (mine == theirs && entries[i] == other.entries[j])
            {
                (i, j) = (i + 1, j + 1);
                continue;
            }

            return (mine <= theirs ? entries[i] : other.entries[j]).Property.Name;
        }

        return null;
    }

    // Many callers set the same values every frame; only a real change may move the version, which drawing reads again on.
    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        Version++;
    }

    private void Change(ref BlendState setting, BlendState value)
    {
        if (setting.Equals(value))
            return;

        setting = value;
        Version++;
    }

    // A value equal to the default is left out, so that a material which was changed and changed back batches again.
    private void Store(Entry entry, bool isDefault)
    {
        int index = IndexOf(entry.Property);
        bool unchanged = isDefault ? index < 0 : index >= 0 && entries[index] == entry;
        if (unchanged)
            return;

        if (isDefault)
        {
            if (index >= 0)
            {
                entries.RemoveAt(index);
            }
        }
        else if (index >= 0)
        {
            entries[index] = entry;
        }
        else
        {
            entries.Insert(~index, entry);
        }

        Version++;
    }

    /// <summary>The entry's place, or the complement of the place where it belongs.</summary>
    private int IndexOf(ShaderProperty property)
    {
        int index = 0;
        while (index < entries.Count && entries[index].Property.Id < property.Id)
        {
            index++;
        }

        return index < entries.Count && entries[index].Property == property ? index : ~index;
    }

    private readonly record struct Entry(ShaderProperty Property, Vector4 Value, Texture? Texture)
    {
        // Field by field, rather than through the runtime's comparers, whose code for our own types is compiled at a start.
        public bool Equals(Entry other) =>
            Property.Id == other.Property.Id && Value.Equals(other.Value) && Equals(Texture, other.Texture);

        public override int GetHashCode() => Property.Id;
    }

    /// <summary>A material, by its serial, at one of its versions.</summary>
    internal readonly record struct Look(int Serial, int Version);

    /// <summary>A look found to draw alike with this material's look then.</summary>
    private readonly record struct Alike(Look Other, Look Mine)
    {
        // Without the runtime's comparer for a look, whose code is compiled at a start, on the main thread.
        public bool Equals(Alike other) => Other == other.Other && Mine == other.Mine;

        public override int GetHashCode() => HashCode.Combine(Other.Serial, Mine.Serial);
    }
}
