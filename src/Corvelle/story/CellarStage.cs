using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// The cellar under the hospital, where the first lessons are given: a doctor works behind a desk that faces the room,
/// everyone stands on its polished floor over a faint reflection of themselves, and the nurse who counts the beats stands
/// below the patient's row, in front of the notes that drift over the cellar while the row plays.
/// </summary>
public sealed class CellarStage : CVClass
{
    /// <summary>The cellar's origin lies this far into its picture, so that the picture begins at the view's left edge.</summary>
    public static readonly Vector3 CellarAt = new(320, Stage.Height / 2, 0);

    /// <summary>A doctor stands behind the workstation with his hands on its keys; given from the stage's middle.</summary>
    public static readonly Vector2 AtTheDesk = new(62, -18);

    /// <summary>
    /// The nurse stands below the patient's row while she counts, in front of the door, between the reaches of the dialogue's
    /// name plates so that they never hide her reflection; she goes off to the right for her tea.
    /// </summary>
    public static readonly Vector2 NurseAt = new(-20, -19);

    /// <summary>The drifting notes lie over the cellar's walls and floor and under its people, on the cellar's own layer.</summary>
    public const int NotesSortingOrder = 20;

    private const float NurseWalkSeconds = 3, NurseWalkTo = 240;
    private const string Walking = "walking";

    /// <summary>The polished floor mirrors each of them, a third as tall and faint, just below their feet.</summary>
    private const float ReflectionOpacity = 0.4f, ReflectionSquash = -1f / 3;
    private const int ReflectionSortingOrder = 10;

    /// <summary>
    /// The people of the cellar stand on its own layer, over their reflections and the drifting notes and behind the
    /// workstation: the notes veil the room, never a face.
    /// </summary>
    private const int StagedSortingOrder = NotesSortingOrder + 2;

    /// <summary>Holds everyone staged here; it is centred on the first room's view.</summary>
    public readonly Node container;

    /// <summary>Everyone who stands in the cellar, the nurse too once she has come.</summary>
    public readonly List<scrChar> people = [];

    public scrChar? nurse, nurseReflection;

    public CellarStage()
    {
        container = new Node("sceneContainer");
        container.SetParent(gm.parentContainer);
        Vfx.CenterThis(container);
    }

    /// <summary>
    /// Puts the cellar in the first room with the desk that faces the room; the cellar's own stand-ins and their desk,
    /// seen from behind, stay away, for the level brings its own people.
    /// </summary>
    public static CVBasement LoadCellar(LevelBase level)
    {
        CVBasement cellar = level.LoadLevelAsset<CVBasement>();
        cellar.Node.LocalPosition = CellarAt;
        cellar.typingZud.Active = cellar.veduz.Active = cellar.desk.Active = false;
        cellar.workstation.Active = true;
        return cellar;
    }

    /// <summary>Stands someone in the cellar, given from the stage's middle, with their reflection under their feet.</summary>
    public (scrChar Person, scrChar Reflection) Stand(Character who, string expression, Vector2 at, bool facingLeft, string? name = null)
    {
        scrChar person = scrChar.Create(who, expression);
        person.Node.Name = name ?? who.ToString();
        person.Node.SetParent(container);
        person.Node.LocalPosition = new Vector3(at, 0);
        person.Node.LocalScale = new Vector3(facingLeft ? -1 : 1, 1, 1);
        person.customAnimation.renderer.SortingLayer = nameof(CVSortingLayer.Background);
        person.customAnimation.renderer.SortingOrder = StagedSortingOrder;
        people.Add(person);
        return (person, AddReflection(person, who, expression));
    }

    /// <summary>The nurse comes to stand by the patient's row, ready to count; she answers to the level's count.</summary>
    public scrChar BringInTheNurse()
    {
        if (nurse.IfAlive() is { } here)
        {
            return here;
        }

        (nurse, nurseReflection) = Stand(Character.CorvelleNurse, scrChar.Neutral, NurseAt, facingLeft: false, "Nurse");
        // Her reflection too is part of the lesson, in front of the drifting notes that veil the cellar.
        nurseReflection.customAnimation.renderer.SortingOrder = NotesSortingOrder + 1;
        scrExecuteOnUpdate.Add(CountAloud);
        return nurse;
    }

    /// <summary>Her counting done, the nurse walks off for her tea break.</summary>
    public void SendTheNurseForTea()
    {
        if (nurse.IfAlive() is not { } leaving)
        {
            return;
        }

        foreach (scrChar walking in new[] { leaving, nurseReflection }.OfType<scrChar>())
        {
            walking.neutralAnimName = Walking;
            walking.PlayExpression(Walking);
            walking.keepAnimation = true;
        }

        Node walker = leaving.Node;
        Tween.To(() => walker.LocalX, value => walker.LocalX = value, NurseWalkTo, NurseWalkSeconds).WithTarget(walker);
    }

    /// <summary>Lays the notes over the cellar, under the nurse.</summary>
    public static Background Veil(Background notes) => notes.SetBackgroundOrder(NotesSortingOrder);

    /// <summary>While she counts the beats the nurse speaks on every one of them; otherwise she stands and breathes.</summary>
    private void CountAloud()
    {
        if (nurse.IfAlive() is not { } counting || counting.keepAnimation)
        {
            return;
        }

        string idle = game.nurseCount && game.beats.Count > 0 ? scrChar.Beep : scrChar.Neutral;
        if (counting.neutralAnimName != idle)
        {
            counting.neutralAnimName = idle;
            counting.PlayExpression(scrChar.Neutral);
        }
    }

    /// <summary>A faint copy of a character, upside down and squashed, on the floor under its feet.</summary>
    private static scrChar AddReflection(scrChar character, Character who, string expression)
    {
        scrChar reflection = scrChar.Create(who, expression);
        reflection.Node.Name = character.Node.Name + "Reflection";
        reflection.Node.SetParent(character.Node);
        reflection.Node.LocalPosition = new Vector3(0, ReflectionDrop(reflection), 0);
        reflection.Node.LocalScale = new Vector3(1, ReflectionSquash, 1);
        reflection.shaderData.opacity = ReflectionOpacity;
        reflection.customAnimation.renderer.SortingLayer = nameof(CVSortingLayer.Background);
        reflection.customAnimation.renderer.SortingOrder = ReflectionSortingOrder;
        return reflection;
    }

    /// <summary>
    /// How far below a character its reflection hangs, so that the squashed copy turned upside down meets it at the feet:
    /// the feet lie the clip's reflection depth below the character's origin.
    /// </summary>
    private static float ReflectionDrop(scrChar reflection) =>
        -(reflection.customAnimation.currentClip?.reflectionOffset ?? 0) * (1 - ReflectionSquash);
}
