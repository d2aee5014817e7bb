using Corvelle.Core;

namespace Corvelle.Application;

/// <summary>One shot of the latency test: it reaches the heart's edge four beats after it was born, by the song's clock.</summary>
public sealed class Bullet : CVBase
{
    public const float BeatsToArrive = 4;

    public double birthTime;
    public float speed;
    public Vector3 target;
    public bool markedForRemoval;

    /// <summary>Where a bullet born at a time stands at an audio position.</summary>
    public static float XAt(float targetX, float speed, double birthTime, double audioPos, float crotchet) =>
        targetX + speed * (float)(audioPos - (birthTime + BeatsToArrive * crotchet));

    protected override void OnUpdate() =>
        Node.LocalPosition = target with { X = XAt(target.X, speed, birthTime, conductor.audioPos, conductor.crotchet) };

    protected override void OnLateUpdate()
    {
        if (!markedForRemoval)
            return;

        Node.Active = false;
        Node.Destroy();
    }
}
