
namespace Corvelle.Timing;

/// <summary>Runs the late step of <see cref="CVInput"/> last of all, so that it sees every emulated press.</summary>
public sealed class CVInputCaller : Component
{
    protected override int UpdateOrder => int.MaxValue;

    public static void Create() => new Node("Input").Add<CVInputCaller>().Node.KeepBetweenScenes();

    protected override void OnLateUpdate() => CVInput.LateUpdate();
}
