
/*
 * Three choices of path for a ball, numbered from 0.
 */
namespace Corvelle.Effects;

public enum BaseballTrajectoryType
{
    Field,
    Screen,
    Foul,
}
