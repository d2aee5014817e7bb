
namespace Corvelle.CustomLevels;

/// <summary>The preview picture, preview song and rank key of one of the last levels shown.</summary>
public partial class LevelPendingData
{
    public Texture? previewImage;
    public SoundClip? clip;
    public string hash = "";
}
