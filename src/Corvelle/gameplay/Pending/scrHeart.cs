/*
 * The entity for a heart, with calls for its sprite and misses.
 */
namespace Corvelle;

public partial class scrHeart : Entity
{
    public void ChangeSprite(string prefix)
    {
    }

    public void SetMisses(float misses)
    {
    }

    public void DoFinalCrack()
    {
    }
}
