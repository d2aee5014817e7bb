namespace Corvelle;

/// <summary>The preview picture and rank key of one of the last levels shown.</summary>
public partial class LevelPendingData
{
    public Texture? previewImage;
    public string hash = "";
}
