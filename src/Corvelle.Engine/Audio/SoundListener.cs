namespace Corvelle.Engine.Audio;

/// <summary>The ears from which the distance of a <see cref="SoundSource"/> is measured. The one enabled last counts.</summary>
public sealed class SoundListener : Component
{
    private static readonly List<SoundListener> Listening = [];

    /// <summary>Where the listener is; the origin when there is none.</summary>
    public static Vector3 Position => Listening.Count > 0 ? Listening[^1].Node.Position : Vector3.Zero;

    protected override void OnEnable() => Listening.Add(this);

    protected override void OnDisable() => Listening.Remove(this);
}
