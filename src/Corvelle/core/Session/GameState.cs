namespace Corvelle.Core;

/// <summary>The phase that a run of a level is in.</summary>
public enum GameState
{
    PreStart,
    SpacePressedPreStart,
    HandmodePreCutscene,
    Handmode,
    Cutscene,
    CutsceneSkippable,
    RankShown,
}
