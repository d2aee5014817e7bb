
namespace Corvelle.Core;

/// <summary>The role of a level in the story.</summary>
public enum LevelType
{
    Tutorial,
    Regular,
    Boss,
    Bonus,
    Intermission,
    Collab,
    Challenge,
    Intro,
    Cutscene,
}
