using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Shader = Corvelle.Engine.Graphics.Shader;
using Texture = Corvelle.Engine.Graphics.Texture;

namespace Corvelle.Engine.Backends;

/// <summary>One compiled variant of a shader.</summary>
internal sealed unsafe class GlProgram
{
    // A plain material as it is made, which nothing sets a value of: what a texture is shown as it is with.
    private static readonly Material Untouched = new();

    private readonly GL gl;
    private readonly uint handle;
    private readonly List<Uniform> values;
    private readonly List<ShaderProperty> samplers;
    private readonly int model;
    private readonly int viewProjection;
    private readonly int time;
    private readonly int targetSize;
    private readonly int mainTextureSize;

    // The main textures of slots 1 and up, and their sizes, for shaders that read the main texture by slot.
    private readonly int[] slotSamplers = new int[DrawState.TextureSlots];
    private readonly int[] slotSizes = new int[DrawState.TextureSlots];
    private readonly Vector2[] sentSlotSizes = new Vector2[DrawState.TextureSlots];

    // What this program's uniforms were last set to. A program keeps its uniforms between uses, and nothing else sets them,
    // so a draw call sends only the values that differ from the last one's.
    private readonly List<Vector4> sent;
    private Matrix4x4 sentModel = NotSent;
    private Matrix4x4 sentViewProjection = NotSent;
    private float sentTime = float.NaN;
    private Vector2 sentTargetSize = new(float.NaN);
    private Vector2 sentMainTextureSize = new(float.NaN);

    // The look of the material whose values were sent last. Materials of one look hold the same values, and every change to a
    // material's values gives it a new look, so while it is the same the uniforms need no comparing one by one: a batch's copy
    // of a material, made anew for every camera, has the look of what it copied.
    private Material.Look? sentLook;

    // What each uniform of the values starts as where a material has not set it, by the place of the uniform.
    private readonly List<Vector4> defaults;

    private GlProgram(
        GL gl, uint handle, Shader shader, List<(string Name, UniformType Type)> active, Func<string, int> locate)
    {
        (this.gl, this.handle) = (gl, handle);
        // Made with room for every uniform: an empty standard list of a struct starts from a shared empty array, whose
        // making is code that the runtime compiles when the first program is made.
        int room = Math.Max(1, active.Count);
        (values, samplers, sent, defaults) = (new(room), new(room), new(room), new(room));
        model = locate("_Model");
        viewProjection = locate("_ViewProjection");
        time = locate("_Time");
        targetSize = locate("_TargetSize");
        mainTextureSize = locate("_MainTexSize");
        for (int slot = 1; slot < DrawState.TextureSlots; slot++)
        {
            (slotSamplers[slot], slotSizes[slot]) = (locate(SlotSampler(slot)), locate(SlotSize(slot)));
            sentSlotSizes[slot] = new Vector2(float.NaN);
        }

        gl.UseProgram(handle);
        int shapeTable = -1;
        // By place in the list: walking it through its interface would have the runtime compile its enumerator at start.
        for (int index = 0; index < active.Count; index++)
        {
            (string name, UniformType type) = active[index];
            int location = locate(name);
            if (IsSlotUniform(name))
                continue;

            if (name == ShapeTable.SamplerName)
            {
                shapeTable = location;
                continue;
            }

            if (type == UniformType.Sampler2D && name != "_MainTex")
            {
                samplers.Add(name);
                gl.Uniform1(location, samplers.Count);
            }
            else if (location != time && location != targetSize && location != mainTextureSize)
            {
                values.Add(new Uniform(name, location, type));
                sent.Add(new Vector4(float.NaN));
                defaults.Add(shader.DefaultOf(name));
            }
        }

        for (int slot = 1; slot < DrawState.TextureSlots; slot++)
        {
            if (slotSamplers[slot] >= 0)
                gl.Uniform1(slotSamplers[slot], SlotUnit(slot));
        }

        if (shapeTable >= 0)
        {
            ShapeTableUnit = SlotUnit(DrawState.TextureSlots);
            gl.Uniform1(shapeTable, ShapeTableUnit);
        }
    }

    /// <summary>The unit that the program reads the shape table from, after those of the slots; -1 where it does not read it.</summary>
    public int ShapeTableUnit { get; } = -1;

    /// <summary>The textures of units 1 and up, after which come the main textures of slots 1 and up. The main texture has unit 0.</summary>
    public ReadOnlySpan<ShaderProperty> Samplers => CollectionsMarshal.AsSpan(samplers);

    /// <summary>The unit of the main texture of a slot above 0.</summary>
    public int SlotUnit(int slot) => samplers.Count + slot;

    private static string SlotSampler(int slot) => $"_MainTex{slot}";

    private static string SlotSize(int slot) => $"_MainTexSize{slot}";

    private static bool IsSlotUniform(string name)
    {
        for (int slot = 1; slot < DrawState.TextureSlots; slot++)
        {
            if (name == SlotSampler(slot) || name == SlotSize(slot))
                return true;
        }

        return false;
    }

    /// <summary>Null, with the compiler's complaint in the log, when the source is faulty.</summary>
    public static GlProgram? Compile(GL gl, Shader shader, ulong keywords, int pass)
    {
        (string vertex, string fragment) = shader.Assemble(keywords, pass);
        uint program = gl.CreateProgram();
        string complaints = Attach(gl, program, ShaderType.VertexShader, vertex)
            + Attach(gl, program, ShaderType.FragmentShader, fragment);
        gl.LinkProgram(program);
        gl.GetProgram(program, ProgramPropertyARB.LinkStatus, out int linked);
        if (linked != 0)
            return Linked(gl, program, shader);

        complaints += gl.GetProgramInfoLog(program);
        Log.Error($"Shader {shader.Name} does not compile: {complaints.ReplaceLineEndings(" ")}");
        gl.DeleteProgram(program);
        return null;
    }

    /// <summary>A variant of a shader from a program that has been linked from its text.</summary>
    public static GlProgram Linked(GL gl, uint program, Shader shader) =>
        new(gl, program, shader, ActiveUniforms(gl, program), name => gl.GetUniformLocation(program, name));

    /// <summary>
    /// A program that is not compiled, for a driver that draws nothing: its uniforms are all that the source declares, at
    /// made-up places, so that drawing with it does the work that drawing with the compiled one would.
    /// </summary>
    public static GlProgram Describe(GL gl, Shader shader)
    {
        var declared = new List<(string Name, UniformType Type)>();
        foreach ((string name, string type) in shader.Uniforms)
        {
            if (TypeOf(type) is { } known)
                declared.Add((name, known));
        }

        return new GlProgram(gl, handle: 0, shader, declared, name => declared.FindIndex(uniform => uniform.Name == name));
    }

    private static List<(string Name, UniformType Type)> ActiveUniforms(GL gl, uint program)
    {
        gl.GetProgram(program, ProgramPropertyARB.ActiveUniforms, out int count);
        var active = new List<(string Name, UniformType Type)>(count);
        for (uint i = 0; i < count; i++)
        {
            string name = gl.GetActiveUniform(program, i, out _, out UniformType type);
            active.Add((name, type));
        }

        return active;
    }

    private static UniformType? TypeOf(string glslType) => glslType switch
    {
        "float" => UniformType.Float,
        "int" => UniformType.Int,
        "bool" => UniformType.Bool,
        "vec2" => UniformType.FloatVec2,
        "vec3" => UniformType.FloatVec3,
        "vec4" => UniformType.FloatVec4,
        "mat4" => UniformType.FloatMat4,
        "sampler2D" => UniformType.Sampler2D,
        _ => null,
    };

    /// <summary>A matrix that differs from every other, itself included, since NaN does.</summary>
    private static Matrix4x4 NotSent => new(
        float.NaN, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);

    /// <summary>Makes this the program that draws; <see cref="Use"/> expects it to be.</summary>
    public void MakeCurrent() => gl.UseProgram(handle);

    /// <summary>Sends what differs of the uniforms for a draw call with this program in use.</summary>
    public void Use(in DrawState state)
    {
        SetMatrix(model, state.Model, ref sentModel);
        SetMatrix(viewProjection, state.ViewProjection, ref sentViewProjection);
        if (Changed(ref sentTime, (float)Clock.Time))
            gl.Uniform1(time, sentTime);
        if (Changed(ref sentTargetSize, new Vector2(state.Viewport.Width, state.Viewport.Height)))
            gl.Uniform2(targetSize, sentTargetSize);
        if (Changed(ref sentMainTextureSize, state.MainTexture.Size))
            gl.Uniform2(mainTextureSize, sentMainTextureSize);
        for (int slot = 1; slot < DrawState.TextureSlots; slot++)
        {
            if (state.SlotTexture(slot) is { } texture && Changed(ref sentSlotSizes[slot], texture.Size))
                gl.Uniform2(slotSizes[slot], sentSlotSizes[slot]);
        }
        if (state.Material.CurrentLook != sentLook)
            SendValuesOf(state.Material);
    }

    /// <summary>
    /// Sends what differs of the uniforms for drawing a texture as it is over the whole viewport: no transform, and the values a
    /// material starts with.
    /// </summary>
    public void UseToShow(Texture texture, PixelRect viewport)
    {
        SetMatrix(model, Matrix4x4.Identity, ref sentModel);
        SetMatrix(viewProjection, Matrix4x4.Identity, ref sentViewProjection);
        if (Changed(ref sentTargetSize, new Vector2(viewport.Width, viewport.Height)))
            gl.Uniform2(targetSize, sentTargetSize);
        if (Changed(ref sentMainTextureSize, texture.Size))
            gl.Uniform2(mainTextureSize, sentMainTextureSize);
        if (Untouched.CurrentLook != sentLook)
            SendValuesOf(Untouched);
    }

    private void SendValuesOf(Material material)
    {
        Span<Vector4> last = CollectionsMarshal.AsSpan(sent);
        ReadOnlySpan<Vector4> starts = CollectionsMarshal.AsSpan(defaults);
        ReadOnlySpan<Uniform> uniforms = CollectionsMarshal.AsSpan(values);
        for (int i = 0; i < uniforms.Length; i++)
        {
            if (Changed(ref last[i], material.GetVector(uniforms[i].Property, starts[i])))
                Set(uniforms[i], last[i]);
        }

        sentLook = material.CurrentLook;
    }

    // With == rather than Equals, so that a value that is not a number never counts as unchanged and is always sent.
    // One for each type rather than a generic one, which the first frame would have to wait for the compiler to make.
    private static bool Changed(ref float sentValue, float value)
    {
        if (sentValue == value)
            return false;
        sentValue = value;
        return true;
    }

    private static bool Changed(ref Vector2 sentValue, Vector2 value)
    {
        if (sentValue == value)
            return false;
        sentValue = value;
        return true;
    }

    private static bool Changed(ref Vector4 sentValue, Vector4 value)
    {
        if (sentValue == value)
            return false;
        sentValue = value;
        return true;
    }

    private static bool Changed(ref Matrix4x4 sentValue, in Matrix4x4 value)
    {
        if (sentValue == value)
            return false;
        sentValue = value;
        return true;
    }

    private static string Attach(GL gl, uint program, ShaderType type, string source)
    {
        uint stage = gl.CreateShader(type);
        gl.ShaderSource(stage, source);
        gl.CompileShader(stage);
        string complaints = gl.GetShaderInfoLog(stage);
        gl.AttachShader(program, stage);
        gl.DeleteShader(stage);
        return complaints;
    }

    private void SetMatrix(int location, in Matrix4x4 matrix, ref Matrix4x4 sentMatrix)
    {
        if (!Changed(ref sentMatrix, matrix))
            return;

        Matrix4x4 copy = matrix;
        gl.UniformMatrix4(location, 1, false, &copy.M11);
    }

    private void Set(Uniform uniform, Vector4 value)
    {
        switch (uniform.Type)
        {
            case UniformType.Float:
                gl.Uniform1(uniform.Location, value.X);
                break;
            case UniformType.Int or UniformType.Bool:
                gl.Uniform1(uniform.Location, (int)value.X);
                break;
            case UniformType.FloatVec2:
                gl.Uniform2(uniform.Location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                gl.Uniform3(uniform.Location, value.X, value.Y, value.Z);
                break;
            case UniformType.FloatVec4:
                gl.Uniform4(uniform.Location, value.X, value.Y, value.Z, value.W);
                break;
        }
    }

    private readonly record struct Uniform(ShaderProperty Property, int Location, UniformType Type);
}
