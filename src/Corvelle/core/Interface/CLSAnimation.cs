namespace Corvelle.Core;

/// <summary>A menu animation that a screen can start and stop without knowing its kind.</summary>
public abstract class CLSAnimation : CVBase
{
    public abstract void Play();

    public abstract void Stop();
}
