namespace Corvelle;

public enum BaseballTrajectoryType
{
    Field,
    Screen,
    Foul,
}
