namespace Corvelle;

public partial class CustomAnimationData
{
    public string name = "";

    public void Setup(string? jsonText, Texture? mainTexture, Texture? outlineTexture, Texture? glowTexture, Texture? freezeTexture)
    {
    }
}
