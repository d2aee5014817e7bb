
namespace Corvelle.Gameplay;

/// <summary>What a held run is doing in one beat box.</summary>
public enum BeatboxStatus
{
    Pulsed,
    Rolling,
    Flat,
}
