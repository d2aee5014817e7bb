using Corvelle.Levels;

namespace Corvelle.StoryMode;

/// <summary>The piano at night: faster, in the dark, and the miner plays both hands himself.</summary>
public sealed class Level_PianolaH(CVLevelData data) : PianoLevel(data);
