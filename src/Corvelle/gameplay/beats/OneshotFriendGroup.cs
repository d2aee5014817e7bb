
namespace Corvelle.Gameplay;

/// <summary>The one-shots of a row that share a hit time.</summary>
public struct OneshotFriendGroup
{
    /// <summary>One list for all members; null while a beat is alone.</summary>
    public List<BeatOneshot>? friends;

    /// <summary>One of them is a freeze-shot, whose hit comes <see cref="delay"/> crotchets late.</summary>
    public bool hasZazovezizo;

    public float delay;
}
