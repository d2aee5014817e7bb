namespace Corvelle.Effects;

/// <summary>The story hub, as the effects ask it: the scene that is up while the player walks the wards.</summary>
public interface IEffectsHub
{
    /// <summary>Where the hub's sounds are heard from, once its camera stands.</summary>
    SoundListener? listener { get; }
}
