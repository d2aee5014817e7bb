using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// Irsa and Noll tell their story in pictures: a wren on the left page, a cockatiel on the right, and the large pages
/// where the two meet. The pictures are the level file's decorations, named after their story, their page set and their
/// number; the file says which to show, turn, knock askew or clear, and how much the rooms wobble.
/// </summary>
public sealed class Level_DazeZodAvodu : LevelBase
{
    /// <summary>Which set of pages a picture belongs to; level files give it by number.</summary>
    public enum StoryMode
    {
        Left = 0,
        Right = 1,
        Large = 2,
    }

    private const float LargeScale = 0.25f, PageScale = 0.5f;
    private const int FirstPage = 1;
    private const float WobblePerPercent = 1 / 10000f;
    private static readonly int[] WobblingRooms = [1, 2, 3];

    [Scriptable] public string? currentStory;
    [Scriptable] public StoryMode currentMode = StoryMode.Left;
    [Scriptable] public int currentIndex;
    [Scriptable] public int individualWrenIndex;
    [Scriptable] public int individualCockatielIndex;

    /// <summary>The decorations of the level, by which a picture is found from its file name.</summary>
    public List<LevelEvent_MakeSprite> spriteData = [];

    public Level_DazeZodAvodu(CVLevelData data)
        : base(data)
    {
    }

    /// <summary>The file name of a picture: "Nest_A3.png" is page 3 of the wren's side of the story "Nest".</summary>
    public static string PictureName(string? story, StoryMode mode, int index) => $"{story}_{ModeLetter(mode)}{index}.png";

    private static string ModeLetter(StoryMode mode) => mode switch
    {
        StoryMode.Left => "A",
        StoryMode.Right => "B",
        StoryMode.Large => "C",
        _ => "",
    };

    public override IEnumerable<Wait> LoadBigAssets()
    {
        spriteData = CVLevelData.current?.sprites ?? [];
        yield break;
    }

    [Scriptable]
    public void SetCurrentStory(string story, bool leftSide, int index) =>
        (currentStory, currentIndex, currentMode) = (story, index, leftSide ? StoryMode.Left : StoryMode.Right);

    [Scriptable]
    public void SetCenterStory(string story, int index) => (currentStory, currentIndex, currentMode) = (story, index, StoryMode.Large);

    [Scriptable]
    public void AdvanceCurrentStory() => currentIndex++;

    [Scriptable]
    public void SwapCurrentStory(bool reset)
    {
        currentMode = currentMode != StoryMode.Left ? StoryMode.Left : StoryMode.Right;
        if (reset)
            currentIndex = FirstPage;
    }

    [Scriptable]
    public void ShowCurrentStory() => ShowStory(currentStory ?? "", currentMode, currentIndex);

    [Scriptable]
    public void ShowStory(string story, StoryMode storyMode, int index) => Show(story, storyMode, index);

    [Scriptable]
    public void MistakeCurrentStory(float minAngle, float maxAngle, float minShift, float maxShift) =>
        ShowMistake(currentStory ?? "", currentMode, currentIndex, minAngle, maxAngle, minShift, maxShift);

    [Scriptable]
    public void ShowMistake(
        string story, StoryMode storyMode, int index, float minAngle, float maxAngle, float minShift, float maxShift)
    {
        if (Show(story, storyMode, index) is { } picture)
            KnockAskew(picture, minAngle, maxAngle, minShift, maxShift);
    }

    /// <summary>Before any story is chosen there is nothing of it to clear; every name would begin with an empty one.</summary>
    [Scriptable]
    public void ClearCurrentStory()
    {
        if (!string.IsNullOrEmpty(currentStory))
            ClearStory(currentStory);
    }

    /// <summary>Hides every picture whose file name begins with the story's name.</summary>
    [Scriptable]
    public void ClearStory(string story)
    {
        foreach (LevelEvent_MakeSprite decoration in spriteData)
        {
            if (decoration.filename.StartsWith(story, StringComparison.Ordinal) && sprites.GetValueOrDefault(decoration.spriteId) is { } picture)
                picture.Node.Active = false;
        }
    }

    [Scriptable]
    public void SetIndividualStory(string story) =>
        (currentStory, individualWrenIndex, individualCockatielIndex) = (story, FirstPage, FirstPage);

    [Scriptable]
    public void ShowIndividualStory(bool leftSide) => Show(currentStory ?? "", Side(leftSide), IndividualPage(leftSide));

    [Scriptable]
    public void MistakeIndividualStory(bool leftSide, float minAngle, float maxAngle, float minShift, float maxShift) =>
        ShowMistake(currentStory ?? "", Side(leftSide), IndividualPage(leftSide), minAngle, maxAngle, minShift, maxShift);

    [Scriptable]
    public void AdvanceIndividualStory(bool leftSide)
    {
        if (leftSide)
            individualWrenIndex++;
        else
            individualCockatielIndex++;
    }

    /// <summary>Bends the pictures of rooms 1 to 3; 100 is a bend of a hundredth of a room.</summary>
    [Scriptable]
    public void SetWobble(int wobblePerc)
    {
        foreach (int room in WobblingRooms)
            game.rooms.ElementAtOrDefault(room)?.quadMaterial?.SetFloat(RoomShader.Wobble, wobblePerc * WobblePerPercent);
    }

    private static StoryMode Side(bool leftSide) => leftSide ? StoryMode.Left : StoryMode.Right;

    private int IndividualPage(bool leftSide) => leftSide ? individualWrenIndex : individualCockatielIndex;

    /// <summary>Shows the picture and gives it; a name that no decoration has shows nothing.</summary>
    private CustomSprite? Show(string story, StoryMode mode, int index)
    {
        string name = PictureName(story, mode, index);
        LevelEvent_MakeSprite? decoration = spriteData.FirstOrDefault(sprite => sprite.filename == name);
        if (decoration is null || sprites.GetValueOrDefault(decoration.spriteId) is not { } picture)
        {
            CVBaseDllDummy.printem("Decoration is null???");
            return null;
        }

        CVBaseDllDummy.printem(string.Format("showing story: {0}, {1}, {2}, gameObject: {3}", story, mode, index, picture.Node.Name));
        float scale = mode == StoryMode.Large ? LargeScale : PageScale;
        picture.Node.LocalScale = new Vector3(scale, scale, scale);
        picture.Node.Active = true;
        return picture;
    }

    private static void KnockAskew(CustomSprite picture, float minAngle, float maxAngle, float minShift, float maxShift)
    {
        float angle = Dice.Range(minAngle, maxAngle) * RandomSign();
        picture.Node.LocalAngle = angle;
        float x = Dice.Range(minShift, maxShift) * RandomSign();
        float y = Dice.Range(minShift, maxShift) * RandomSign();
        picture.Node.LocalXY += new Vector2(x, y);
    }

    private static float RandomSign() => Dice.Range(-1f, 1f) < 0 ? -1 : 1;
}
