
namespace Corvelle.Core;

/// <summary>A back end that speaks the sentences of <see cref="Narration"/>.</summary>
public abstract class NarrationHandler
{
    public abstract bool IsEnabled { get; }

    public abstract bool IsSpeaking { get; }

    /// <summary>Whether the back end can speak at all on this machine.</summary>
    public virtual bool IsAvailable => false;

    public virtual void Say(string textToSay)
    {
    }

    public virtual void Stop()
    {
    }

    public virtual void EnableAccessability(bool enable)
    {
    }

    public virtual void ToggleSAPI(bool enable)
    {
    }

    public virtual void SetSpeed(int speed)
    {
    }

    public virtual void SetVolume(int volume)
    {
    }
}
