namespace Corvelle;

/// <summary>
/// The desert, seen from an open carriage of a train that crosses it. Without the train the same desert stands still under the
/// rows. The sand and the track run past in loops, and the carriage bumps the rows along with it.
/// </summary>
public sealed class CVTrain : CVEnvironment
{
    private const float TrainY = 130;
    private const float LoopSeconds = 1.5f, TrackSeconds = 0.3f, BumpSeconds = 0.3f;

    private static readonly Scenery Kit = new("Environments/Train");

    public bool isDay = true, trainActive = true;
    public Color nightColor = new(0.45f, 0.45f, 0.7f, 1);
    public Node dayContainer = null!, nightContainer = null!;
    public readonly List<SpriteRenderer> nightTintSprites = [];
    public Node trainDay = null!, tracks = null!, sand = null!, wheels = null!;
    public float trainYDistance = 1, tracksXDistance = 16, sandXDistance = 352;

    /// <summary>The room's rows, which ride the carriage; none when the desert is not in a room.</summary>
    public Node? rowContainer;

    private readonly List<Tween> xTweens = [];
    private Tween? trainTween, rowTween;

    /// <summary>Furnishes a node that is not yet active; the room puts it at its height.</summary>
    public static CVTrain Assemble(Node node)
    {
        CVTrain train = node.Add(new CVTrain());
        Node view = node.AddChild("View", 0, Stage.Height - TrainY);
        (train.dayContainer, train.nightContainer) = (view.AddChild("Day"), view.AddChild("Night"));
        Kit.Add(train.dayContainer, "Desert_DaySky", order: -6);
        Kit.Add(train.nightContainer, "Desert_NightSky", order: -6);
        train.sand = view.AddChild("Sand");
        train.nightTintSprites.Add(Kit.Band(train.sand, "Desert_Sand", 0, 158, 3 * Stage.Width, -5));
        train.tracks = view.AddChild("Tracks");
        train.nightTintSprites.Add(Kit.Band(train.tracks, "Desert_Tracks", 0, 146, 2 * Stage.Width, -4));
        train.trainDay = view.AddChild("Carriage");
        train.nightTintSprites.Add(Kit.Add(train.trainDay, "Train_Car", 0, 152, order: -3));
        train.wheels = train.trainDay.AddChild("Wheels");
        for (int wheel = 0; wheel < 8; wheel++)
            train.nightTintSprites.Add(Kit.Add(train.wheels, "Train_Wheel", 20 + wheel * 44, 186, order: -2));

        Scenery.Hum(train.ambientSoundsContainer, 176, "ambWardAir", 0.4f, reach: 700);
        return train;
    }

    public void SetNightMode(bool night)
    {
        isDay = !night;
        foreach (SpriteRenderer sprite in nightTintSprites)
            sprite.Color = night ? nightColor : Color.White;

        nightContainer.Active = night;
        dayContainer.Active = !night;
        CheckForBumpyRows();
    }

    public void ToggleTrain(bool activeTrain)
    {
        trainActive = activeTrain;
        tracks.Active = wheels.Active = trainDay.Active = activeTrain;
        CheckForBumpyRows();
    }

    protected override void OnStart()
    {
        base.OnStart();
        xTweens.Add(sand.TweenLocalX(sand.LocalX - sandXDistance, LoopSeconds).Eased(Ease.Linear).Snapped(true).Looped());
        xTweens.Add(tracks.TweenLocalX(tracks.LocalX - tracksXDistance, TrackSeconds).Snapped(true).Looped());
        trainTween = trainDay.TweenLocalY(trainDay.LocalY - trainYDistance, BumpSeconds).Snapped(true).Looped();
        CheckForBumpyRows();
    }

    protected override void OnDestroy()
    {
        xTweens.ForEach(loop => loop.Kill());
        trainTween?.Kill();
        rowTween?.Kill();
        rowContainer.IfAlive()?.LocalY = 0;
    }

    /// <summary>The rows bump with the carriage only while it runs by day.</summary>
    private void CheckForBumpyRows()
    {
        rowTween?.Kill();
        rowTween = null;
        if (trainTween is null || !trainActive || !isDay || rowContainer is null)
            return;

        rowTween = rowContainer.TweenLocalY(rowContainer.LocalY - trainYDistance, BumpSeconds).Snapped(true).Looped();
        rowTween.Seek(trainTween.Elapsed % BumpSeconds, andPlay: true);
    }
}
