namespace Corvelle;

// The hub's music as the menu leaves it.
public partial class scnLevelSelect
{
    /// <summary>Stops the hub's song with a fade of that many seconds.</summary>
    public void MusicFadeOut(float duration) { }
}
