using System.Text.RegularExpressions;
using Corvelle.Engine.Graphics;

namespace Corvelle.Engine.Tests;

public class ShaderSourceTests
{
    private const string CommentPattern = @"//[^\n]*|/\*.*?\*/";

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
            Regex.Replace(source, CommentPattern, "", RegexOptions.Singleline), Shader.WithoutComments(source));

    /// <summary>The game's own shaders lose the same comments, and include the same files, as by the patterns for them.</summary>
    [Fact]
    public void TheGamesShadersReadAsThePatternsWouldReadThem()
    {
        string content = ContentFolder();
        string[] files = Directory.GetFiles(Path.Join(content, "Shaders"), "*.glsl", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        foreach (string file in files)
        {
            // As the asset store looks for them: beside the shader, then from the content's top.
            string? Read(string name) => ReadIfThere(Path.Join(Path.GetDirectoryName(file), name + ".glsl"))
                ?? ReadIfThere(Path.Join(content, name + ".glsl"));
            string source = File.ReadAllText(file);
            Assert.Equal(Regex.Replace(source, CommentPattern, "", RegexOptions.Singleline), Shader.WithoutComments(source));
            string fragment = new Shader(Path.GetFileName(file), source, Read).Assemble(0, 0).Fragment;
            Assert.Contains(IncludedByPattern(source, Read, []), fragment);
        }
    }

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

    // How includes were put in place before, by pattern.
    private static string IncludedByPattern(string text, Func<string, string?> read, HashSet<string> included) =>
        Regex.Replace(text, """^[ \t]*#include[ \t]+"(?<name>[^"]+?)(\.glsl)?"[^\n]*""", line =>
        {
            string name = line.Groups["name"].Value;
            if (!included.Add(name))
                return "";
            int nextLine = text.AsSpan(0, line.Index).Count('\n') + 2;
            return $"{IncludedByPattern(read(name)!, read, included)}\n#line {nextLine}";
        }, RegexOptions.Multiline);

    private static string? ReadIfThere(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    private static string ContentFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string content = Path.Join(folder.FullName, "content");
            if (Directory.Exists(Path.Join(content, "Shaders")))
                return content;
        }

        throw new DirectoryNotFoundException("The game's content folder is not above the tests.");
    }
}
