/*
 * Offers the current scene as this type, or null otherwise.
 */
namespace Corvelle;

public partial class scnCorvelleWeightlifter : scnBase
{
    public bool DogMode { get; set; }

    public static scnCorvelleWeightlifter? gameInstance => instance as scnCorvelleWeightlifter;
}
