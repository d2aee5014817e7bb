using System.Text.RegularExpressions;
using Corvelle.Engine.Graphics;

namespace Corvelle.Engine.Tests;

public class ShaderSourceTests
{
    /// <summary>Comments go as the pattern for them would take them: leftmost first, a block to its first end, an open one kept.</summary>
    [Theory]
    [InlineData("a // line\nb")]
    [InlineData("a /* block\n over lines */ b /* two */ c")]
    [InlineData("a /* open to the end")]
    [InlineData("a /*/ b */ c")]
    [InlineData("// /* inside a line\nb */ c")]
    [InlineData("/* // inside a block */ d // end")]
    [InlineData("x / y /")]
    [InlineData("///\n/**/")]
    [InlineData("")]
    public void CommentsAreTakenOutAsThePatternWould(string source) =>
        Assert.Equal(
            Regex.Replace(source, @"//[^\n]*|/\*.*?\*/", "", RegexOptions.Singleline), Shader.WithoutComments(source));

    /// <summary>
    /// An include line gives way to its file, once, with the line number after it; the name may say ".glsl" or not, and a line
    /// that only resembles one stays as it is.
    /// </summary>
    [Fact]
    public void IncludesAreResolvedOnceEach()
    {
        var files = new Dictionary<string, string>
        {
            ["Common"] = "uniform float _Common;\n#include \"Inner.glsl\"",
            ["Inner"] = "uniform float _Inner;",
        };
        var shader = new Shader("Trial/Includes", string.Join('\n',
            "\t #include \"Common.glsl\" // the shared part",
            "#include \"Common\"",
            "#include\"Inner\"",
            "#include \"\"",
            "void main() { fragColor = vec4(_Common + _Inner); }"), name => files.GetValueOrDefault(name));

        string fragment = shader.Assemble(0, 0).Fragment;
        Assert.Contains("uniform float _Common;\nuniform float _Inner;\n#line 3\n#line 2\n\n#include\"Inner\"\n#include \"\"\n", fragment);
        Assert.Single(shader.Uniforms, uniform => uniform.Name == "_Inner");
        Assert.Throws<FileNotFoundException>(() => new Shader("Trial/Missing", "#include \"Nowhere\"", _ => null));
    }
}
