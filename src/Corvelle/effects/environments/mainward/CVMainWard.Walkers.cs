/*
 * Sends characters across the corridor's background one after another. AddWalkers builds a hidden
 * node for each row of the table and must run before EnableBackgroundCharacters, which gathers the
 * eligible walkers and starts the SendWalkers routine. That routine asks PickWalker for a
 * candidate, shows it, keeps it in currentlyMovingChars until its run ends, and waits before it
 * sends the next.
 */
using Corvelle.Core;

namespace Corvelle.Effects;

// Now and then somebody whom the player has already met passes along the corridor.
public sealed partial class CVMainWard
{
    private const float LongestPause = 5;
    private const float SamuraiChance = 0.05f;

    /// <summary>Where the middle of someone who stands at the back of the floor is, from the ward's origin.</summary>
    private const float WalkersY = -34;

    /// <summary>
    /// The samurai must stay in the first row, since AddWalkers takes walkingChars[0] as
    /// walkingSamurai. A "flying" gait also marks the walker as a bird.
    /// </summary>
    private static readonly (Character Who, Level MetIn, float Speed, string Gait)[] Walkers =
    [
        (Character.Samurai, Level.None, 4, "running"),
        (Character.Janitor, Level.None, 0.9f, "walking"),
        (Character.Zud, Level.None, 1.4f, "walking"),
        (Character.CorvelleNurse, Level.None, 1.1f, "walking"),
        (Character.Boy, Level.Intimate, 3, "running"),
        (Character.Girl, Level.Intimate, 1.5f, "walking"),
        (Character.Farmer, Level.Boss2, 1, "walking"),
        (Character.HoodieBoy, Level.Boss2, 1.1f, "walking"),
        (Character.Politician, Level.Razizu, 1.3f, "walking"),
        (Character.Cockatiel, Level.Boss2, 2.5f, "flying"),
    ];

    public readonly List<CVBGWalkingChar> possibleWalkingChars = [];
    public readonly List<CVBGWalkingChar> currentlyMovingChars = [];
    public Node walkingBgContainer = null!;
    public CVBGWalkingChar[] walkingChars = [];

    /// <summary>Is seen only rarely.</summary>
    public CVBGWalkingChar? walkingSamurai;

    private CVBGWalkingChar? lastCharSelected;

    public void EnableBackgroundCharacters()
    {
        // A second call would otherwise list everyone twice and run a second SendWalkers beside
        // the first.
        if (walkingBgContainer.Active)
            return;

        walkingBgContainer.Active = true;
        possibleWalkingChars.AddRange(walkingChars.Where(walker => walker.eligibleToWalk));
        StartRoutine(SendWalkers());
    }

    private void AddWalkers()
    {
        walkingBgContainer = new Node("Walkers", Node, active: false) { LocalY = WalkersY };
        walkingChars = [.. Walkers.Select(entry => new Node(entry.Who.ToString(), walkingBgContainer, active: false).Add(new CVBGWalkingChar
        {
            character = entry.Who,
            unlockLevel = entry.MetIn,
            speed = entry.Speed,
            runRightAnimName = entry.Gait,
            bird = entry.Gait == "flying",
        }))];
        walkingSamurai = walkingChars[0];
    }

    private IEnumerable<Wait> SendWalkers()
    {
        yield return Wait.Seconds(LongestPause);
        while (true)
        {
            // A refused draw, or someone still on the way, costs one frame and a fresh roll
            // instead of a full pause.
            if (PickWalker() is not { } walker || currentlyMovingChars.Contains(walker))
            {
                yield return Wait.NextFrame;
                continue;
            }

            walker.Node.Active = true;
            currentlyMovingChars.Add(walker);
            walker.StartRunning(() =>
            {
                walker.Node.Active = false;
                currentlyMovingChars.Remove(walker);
            });
            // A walk of 4 seconds puts the next start 4 to 9 seconds after this one.
            yield return Wait.Seconds(walker.walkingDuration + Dice.Range(0, LongestPause));
        }
    }

    private CVBGWalkingChar? PickWalker()
    {
        if (Dice.Chance(SamuraiChance))
            return walkingSamurai;

        CVBGWalkingChar? drawn = possibleWalkingChars.Count == 0 ? null : Dice.Pick(possibleWalkingChars);
        // Repeats are refused only from three candidates up: with two, one of them the samurai,
        // whom the next line refuses, only his rare roll could succeed once the other had walked.
        bool isRepeat = possibleWalkingChars.Count > 2 && drawn == lastCharSelected;
        return drawn == walkingSamurai || isRepeat ? null : lastCharSelected = drawn;
    }
}
