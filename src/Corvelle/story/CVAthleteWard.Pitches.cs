using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Effects;

// The story's ball game: each one-shot beat of a bar is pitched at its row's character and batted away on a hit.
public sealed partial class CVAthleteWard
{
    private const float PitchArc = 40;
    private const float PitchTurns = 1800;
    private const float BounceArc = 4;
    private const float BounceSeconds = 0.25f;
    private const float BallFadeSeconds = 0.5f;
    private const float FieldSpin = -2880, ScreenSpin = -300;
    private const float FieldReach = 352, FieldRise = 100, FieldAngleTurn = 140;
    private const float LeastAngleShare = 0.33f;

    /// <summary>The distance from a character's middle to the bat and to the glove.</summary>
    private static readonly Vector2 BatOffset = new(13, -4);

    private static float LevelSpeed => CVTime.speed;

    private static float VisualSpeed => scnGame.instance?.visualSpeed ?? 1;

    /// <summary>Makes a ball for each one-shot beat of the bar that can be hit, and pitches each just before its beat.</summary>
    public void PrepareBaseballs(int bar)
    {
        foreach (BeatOneshot beat in game.beats.OfType<BeatOneshot>().Where(beat => beat.bar == bar && !beat.unhittable).ToArray())
        {
            if (baseballDict.ContainsKey(beat))
                continue;

            Perspective2DSprite ball = MakeBall("Baseball");
            ball.Node.Active = false;
            baseballDict[beat] = ball;
            double pitchTime = beat.chakTimeAbs - PitchLead / LevelSpeed;
            scrExecuteOnCertainTime.Add(() => Pitch(beat, ball), pitchTime);
        }
    }

    /// <summary>A hit bats the beat's ball away; anything else leaves it on its way to the glove.</summary>
    public void HitBaseball(HitType hittype, Beat beat)
    {
        if (hittype != HitType.Hit)
            return;

        AnimateGrass();
        AnimateBird();
        if (!baseballDict.TryGetValue(beat, out Perspective2DSprite? ball) || !ball.IsAlive())
            return;

        ball.Node.Active = true;
        ball.Node.Get<SpeedTrail>()?.SetTrailActive(true);
        Vector3 hitPoint = ProjectFromCharacter(beat.row.ent, BatOffset);
        float seconds = BatSeconds / LevelSpeed * VisualSpeed;
        Action done = () => DestroyBaseball(beat);
        (Vector3 destination, float spin) = baseballTrajectory switch
        {
            BaseballTrajectoryType.Foul => (ProjectMarker(baseballEndMarker) + new Vector3(0, Dice.Range(-20f, 20f), Dice.Range(-10f, 10f)), -2880f),
            BaseballTrajectoryType.Screen => (ProjectMarker(baseballScreenMarker), ScreenSpin),
            _ => (FieldDestination(hitPoint, beat as BeatOneshot), FieldSpin),
        };
        if (baseballTrajectory == BaseballTrajectoryType.Screen)
        {
            seconds = conductor.crotchet;
            done += () => game.currentLevel.RunTag(HitScreenTag);
        }

        ball.position = hitPoint;
        if (sequenceDict.TryGetValue(beat, out Sequence? pitch))
            pitch.Kill();

        Sequence flight = Tween.Sequence()
            .Append(ball.DOMove(destination, seconds).Eased(Ease.Linear))
            .Join(Spin(ball, spin, seconds))
            .AppendCall(done);
        flight.WithTarget(ball);
        sequenceDict[beat] = flight;
    }

    /// <summary>Pitches a ball at a row's character: an arc to the glove, a small bounce off it, and a fade.</summary>
    public Sequence ThrowBaseball(Perspective2DSprite ball3D, RowEntity targetCharacter, float duration)
    {
        float seconds = duration / LevelSpeed * VisualSpeed;
        ball3D.position = ProjectMarker(baseballStartMarker);
        ball3D.Node.LocalAngle = Dice.Range(0f, 360f);
        bool isAthlete = targetCharacter.character.character is Character.Athlete or Character.AthleteAlt;
        Vector3 target = ProjectFromCharacter(targetCharacter, new Vector2(17, isAthlete ? -16 : -13));
        target += new Vector3(Dice.Range(-2f, 2f), 0, Dice.Range(-2f, 2f));
        Sequence pitch = Tween.Sequence()
            .Append(ball3D.DOJump(target, PitchArc, 1, seconds).Eased(Ease.Linear))
            .Join(Spin(ball3D, PitchTurns, seconds))
            .Append(ball3D.DOJump(target + new Vector3(-8, 0, 20), BounceArc, 1, BounceSeconds).Eased(Ease.OutBounce))
            .Append(Tween.To(() => ball3D.sprite.Alpha, value => ball3D.sprite.Alpha = value, 0, BallFadeSeconds).Eased(Ease.Linear));
        pitch.WithTarget(ball3D);
        return pitch;
    }

    public void DestroyBaseball(Beat beat)
    {
        if (baseballDict.Remove(beat, out Perspective2DSprite? ball))
            ball.Node.IfAlive()?.Destroy();
    }

    private void Pitch(BeatOneshot beat, Perspective2DSprite ball)
    {
        if (!ball.IsAlive() || sequenceDict.ContainsKey(beat))
            return;

        ball.Node.Active = true;
        Sequence pitch = ThrowBaseball(ball, beat.row.ent, PitchSeconds);
        pitch.OnComplete(() => DestroyBaseball(beat));
        sequenceDict[beat] = pitch;
    }

    private Vector3 FieldDestination(Vector3 hitPoint, BeatOneshot? beat)
    {
        float range = baseballAngleMax - baseballAngleMin;
        float angle;
        if (beat is { subdivCount: > 2 })
        {
            angle = baseballAngleMin + range * Math.Clamp((beat.subdivIndex + 1f) / beat.subdivCount, 0, 1);
        }
        else
        {
            // A range too narrow to keep the angles apart takes the first draw.
            const int MostDraws = 64;
            angle = Dice.Range(baseballAngleMin, baseballAngleMax);
            for (int draw = 0; draw < MostDraws && MathF.Abs(angle - prevBaseballAngle) < LeastAngleShare * range; draw++)
                angle = Dice.Range(baseballAngleMin, baseballAngleMax);
        }

        prevBaseballAngle = angle;
        float heading = (angle + FieldAngleTurn) * MathEx.DegreesToRadians;
        return hitPoint + new Vector3(FieldReach * MathF.Sin(heading), FieldRise, FieldReach * MathF.Cos(heading));
    }

    /// <summary>A point beside a row's character, in the park's depth.</summary>
    public Vector3 ProjectFromCharacter(RowEntity row, Vector2 offset)
    {
        Vector2 onScreen = row.character.Node.Position.XY() - perspective2DRoom.Node.Position.XY() + offset;
        return perspective2DRoom.GetProjectedPosition(BallShape, onScreen, Vector2.One);
    }
}
