/*
 * Build lays out the scene and hands the heart and the bullet template to the shooter, whose
 * OnStart then starts the song and lines up the kicks. From there OnLateUpdate keeps a smoothed
 * clock, shoots as it passes each beat and tests the bullets against the heart. Each Bullet places
 * itself by the conductor's audio position and destroys its own node once marked here. The buttons
 * change only heartOffset, which moves the heart and the moment of the hit but not the path of the
 * bullets.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Stages;

namespace Corvelle.Application;

/// <summary>
/// A test of the delay between sound and picture: a bullet leaves on every beat and meets the heart four beats later, as
/// the kick sounds. The player nudges the heart until both agree, and the log gives the offset that this stands for.
/// </summary>
public sealed class BulletShooter : CVBase
{
    public static float bulletSpeed = 300;
    public const float offsetLimit = 10;
    public const int MaxBullets = 10;
    public const float Rate = 1;

    private const float SongBPM = 88;
    private const int FirstKick = 5, LastKick = 49;
    private const float ShooterGap = 200;

    public QuillSprite heart = null!;
    public Node bulletTemplate = null!;
    public Label? timer;
    public readonly List<Bullet> bullets = [];

    public float heartOffset;
    private float heartX, heartHalfWidth;
    /// <summary>
    /// NaN differs from every number, so the first late update always takes in the audio position.
    /// </summary>
    private double clock, lastAudioPos = double.NaN, lastRealTime, nextBeat;

    public static void Build()
    {
        RectNode screen = TestSceneLayout.Build("Latency test", out Node stage);
        QuillSprite heart = stage.AddChild("Heart", 120, 0).Add(new QuillSprite
        {
            Sprite = AssetStore.Sheet("Sprites/Rows/HeartBlue_slowdamage")[0],
            SortingLayer = nameof(Events.CVSortingLayer.Foreground),
        });
        Node template = stage.AddChild("Bullet");
        template.Add(new QuillSprite
        {
            Sprite = AssetStore.Sprite("Sprites/Game/LatencyBullet"),
            SortingLayer = nameof(Events.CVSortingLayer.Foreground),
        });
        BulletShooter shooter = stage.AddChild("Shooter").Add(new BulletShooter { heart = heart, bulletTemplate = template });
        shooter.timer = screen.AddMenuText("", MenuStyle.BodySize).Place(Anchor.UpperCenter, 0, -24, 120, 12);
        TestSceneLayout.Buttons(screen, ("Left", shooter.LeftButtonPressed), ("OK", shooter.SaveChanges), ("Right", shooter.RightButtonPressed));
    }

    protected override void OnStart()
    {
        Screen.VSync = false;
        bulletTemplate.Active = false;
        heartX = heart.Node.LocalX;
        heartHalfWidth = heart.Sprite is { } sprite ? sprite.Size.X / 2 : 0;
        // HeartLeftEdge reads heartX and heartHalfWidth, so both must be set before this.
        Node.LocalPosition = new Vector3(HeartLeftEdge - ShooterGap, heart.Node.LocalY, 0);
        clock = lastRealTime = Clock.RealTime;

        conductor.SetBPM(SongBPM, adjustForSpeed: true);
        conductor.PlaySong("sndTutorial", LevelBase.musicGroup);
        // The crotchet follows from the tempo set above, so SetBPM has to come first.
        for (int i = FirstKick; i <= LastKick; i++)
            conductor.PlayBeat("sndKick", i * conductor.crotchet);
        nextBeat = conductor.startOfSong + conductor.crotchet;
    }

    /// <summary>The heart's left edge where it stood at the start, with the nudge.</summary>
    private float HeartLeftEdge => heartX + heartOffset - heartHalfWidth;

    protected override void OnLateUpdate()
    {
        // Real time carries the clock between changes of the audio position, and each change pulls
        // it halfway there: a clock at 2.00 with audio at 1.98 becomes 1.99.
        clock += Clock.RealTime - lastRealTime;
        lastRealTime = Clock.RealTime;
        timer?.Text = "Time: " + clock.ToString("0.00", CultureInfo.InvariantCulture);
        double audio = conductor.audioPos;
        if (audio != lastAudioPos)
        {
            clock = (clock + audio) / 2;
            lastAudioPos = audio;
        }

        // At most one bullet leaves per frame, so a clock several beats ahead catches up over as
        // many frames.
        if (clock > nextBeat)
        {
            nextBeat += conductor.crotchet;
            // The birth time is the beat after the one just passed: passing beat 1 gives a bullet
            // born at beat 2, which arrives at beat 6.
            Shoot(nextBeat);
        }

        // Backwards, so that removing a bullet does not skip the next one.
        for (int i = bullets.Count - 1; i >= 0; i--)
        {
            Bullet bullet = bullets[i];
            if (bullet.Node.LocalX + bullet.Node.LocalScale.X / 2 <= HeartLeftEdge)
                continue;

            SpriteFX.Flash(heart, 4, 1);
            // Off the list, the bullet flashes the heart only once; its own late update removes
            // the node.
            bullet.markedForRemoval = true;
            bullets.RemoveAt(i);
        }
    }

    private void Shoot(double birthTime)
    {
        // A sibling of the shooter, so the shooter's local position holds for the copy too.
        Node copy = bulletTemplate.Clone(Node.Parent);
        copy.LocalPosition = Node.LocalPosition;
        copy.Active = true;
        bullets.Add(copy.Add(new Bullet
        {
            birthTime = birthTime,
            speed = bulletSpeed,
            target = new Vector3(heartX - heartHalfWidth, heart.Node.LocalY, 0),
        }));
    }

    public void LeftButtonPressed() => Nudge(-1);

    public void RightButtonPressed() => Nudge(1);

    private void Nudge(int by)
    {
        heartOffset = Math.Clamp(heartOffset + by, -offsetLimit, offsetLimit);
        heart.Node.LocalX = heartX + heartOffset;
        // Distance over speed gives seconds: the limit of 10 at speed 300 is about 0.033.
        Log.Info("Time offset: " + (heartOffset / bulletSpeed).ToString(CultureInfo.InvariantCulture));
    }

    public void SaveChanges() => Log.Info("TODO Implement OK Button");
}
