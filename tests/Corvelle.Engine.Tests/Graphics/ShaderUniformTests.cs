using System.Numerics;
using Corvelle.Engine.Graphics;

namespace Corvelle.Engine.Tests;

public class ShaderUniformTests
{
    /// <summary>
    /// A uniform's default is the value its source gives last, or zero without one; a uniform declared twice is listed once;
    /// a name the source does not declare, also one first used after the shader was made, is not declared and starts at zero.
    /// </summary>
    [Fact]
    public void UniformsKeepTheDefaultsTheSourceGivesThem()
    {
        var shader = new Shader("Trial/Uniforms", """
            uniform float _Strength = 0.5;
            uniform vec4 _Tint = vec4(1.0, 0.5, 0.25, 1.0);
            uniform float _Plain;
            uniform float _Strength = 2.0;
            void main() { fragColor = _Tint * _Strength * _Plain; }
            """);

        Assert.True(shader.Declares("_Strength"));
        Assert.Equal(new Vector4(2, 0, 0, 0), shader.DefaultOf("_Strength"));
        Assert.Equal(new Vector4(1, 0.5f, 0.25f, 1), shader.DefaultOf("_Tint"));
        Assert.True(shader.Declares("_Plain"));
        Assert.Equal(Vector4.Zero, shader.DefaultOf("_Plain"));
        Assert.Single(shader.Uniforms, uniform => uniform.Name == "_Strength");

        foreach (ShaderProperty absent in new ShaderProperty[] { "_NotInThisSource", "_NamedOnlyAfterTheShader" + Guid.NewGuid() })
        {
            Assert.False(shader.Declares(absent));
            Assert.Equal(Vector4.Zero, shader.DefaultOf(absent));
        }
    }
}
