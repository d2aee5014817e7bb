namespace Corvelle;

// The places are those of the pictures in content/Environments/Stadium, from the top left of the view.
public sealed partial class CVAthleteWard
{
    private const int BallOrder = 20;

    private void Furnish()
    {
        Node view = Scenery.Section(Node, "View");
        perspective2DRoom = Node.AddChild("Perspective", 0, -Stage.Height / 2).Add<Perspective2DRoom>();
        baseballHolder = perspective2DRoom.Node.AddChild("Baseballs");
        baseballStartMarker = Marker("PitchFrom", new Vector2(176, 54), 0.45f);
        baseballEndMarker = Marker("FoulTo", new Vector2(-20, 150), 0.3f);
        baseballScreenMarker = Marker("ScreenTo", new Vector2(176, 99), 8);
        BuildPhysioWard(view);
        BuildStadium(view);
        stadiumEnvironment = stadiumContainer.Add<CVEnvironment>();
        Scenery.Hum(stadiumEnvironment.ambientSoundsContainer, 176, "ambWardAir", 0.4f, reach: 700);
        Scenery.Hum(ambientSoundsContainer, 176, "ambWardAir", 0.4f, reach: 700);
        rain = baseballHolder.Add(new BaseballRainSpawner { ward = this });
        SetStadium(false);
        SetStorm(false, false, false);
        SetNightMode(false);
    }

    private Node Marker(string name, Vector2 onScreen, float scale)
    {
        Node marker = perspective2DRoom.Node.AddChild(name, onScreen.X, onScreen.Y);
        marker.LocalScale = new Vector3(scale, scale, 1);
        return marker;
    }

    private void BuildPhysioWard(Node view)
    {
        physioWardContainer = view.AddChild("PhysioWard");
        physioBg = Kit.Add(physioWardContainer, "Physio_Room", order: -2);
        physioLightingSprites.Add(Kit.Glow(physioWardContainer, "Physio_Lighting", 0, 0, -1));
        physioDoruv = Kit.Add(physioWardContainer, "Physio_Doruv", 160, 94, order: 0);
        physioTheathreFg = physioWardContainer.AddChild("Theatre");
        physioTheatreFgDark = physioWardContainer.AddChild("TheatreDark");
        physioFg = Kit.Front(physioTheathreFg, "Physio_Foreground", 0, 168);
        Kit.Front(physioTheatreFgDark, "Physio_Foreground", 0, 168).Color = NightTint;
    }

    private void BuildStadium(Node view)
    {
        stadiumContainer = view.AddChild("Stadium");
        stadiumDayContainer = stadiumContainer.AddChild("Day");
        stadiumStormContainer = stadiumContainer.AddChild("Storm");
        Kit.Add(stadiumDayContainer, "Stadium_Day", order: -3);
        Kit.Add(stadiumStormContainer, "Stadium_Storm", order: -3);
        stormClouds = Still(stadiumStormContainer, "Stadium_StormClouds", 0, 0, -2);
        lightning = Still(stadiumStormContainer, "Stadium_Lightning", 0, 0, -1);
        grass = Still(stadiumContainer, "Stadium_Grass", 0, 186, 1);
        bird = Still(stadiumContainer, "Stadium_Bird", 300, 40, -1);
        team = Still(stadiumContainer, "Stadium_Team", 0, 108, -2);
        scoreboard = Still(stadiumContainer, "Stadium_Scoreboard", 141, 28, -2);
    }

    /// <summary>Something that plays its frames once when told to, and shows its first until then.</summary>
    private static QuillAnimator Still(Node parent, string picture, float x, float y, int order)
    {
        QuillAnimator animator = Kit.Add(parent, picture, x, y, order).Node.Get<QuillAnimator>()!;
        animator.Play(AssetStore.Sheet($"{Kit.library.folder}/{picture}").All with { Loops = false });
        animator.Stop();
        animator.SetFrame(0);
        return animator;
    }
}
