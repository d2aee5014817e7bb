
namespace Corvelle.Levels;

/// <summary>Why a level needs no written permission from the song's artist.</summary>
public enum SpecialArtistType
{
    None,
    AuthorIsArtist,
    PublicLicense,
}
