/*
 * Keeps a name and a set of clips by string key, both empty rather than null at first.
 */
namespace Corvelle;

public partial class CustomAnimationData
{
    public string name = "";

    public void Setup(string? jsonText, Texture? mainTexture, Texture? outlineTexture, Texture? glowTexture, Texture? freezeTexture)
    {
    }

    public readonly Dictionary<string, object> clips = [];

    public void LoadFromJson(string json)
    {
    }
}
