namespace Corvelle;

/// <summary>Plays an example of what an audio setting changes, while the player changes it.</summary>
public static class PauseMenuAudioPreview
{
    public static void PlayPreviewAudio(PauseContentName content, string sound)
    {
    }

    public static void StopPreviewAudio()
    {
    }
}
