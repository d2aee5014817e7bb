using Corvelle.Core;

namespace Corvelle.Effects;

/// <summary>The level being played, as the effects ask it: its switches for how the effects look.</summary>
public interface IEffectsLevel
{
    LevelType levelType { get; }

    bool oldBassDrop { get; }

    bool gentleBassDrop { get; }

    bool flashTextEnabled { get; }

    bool useFlashFontForFloatingText { get; }

    /// <summary>How many floating texts the level has made, counted round, so that later ones lie in front.</summary>
    int floatingTextsCreatedCount { get; set; }

    /// <summary>The level sets the lyrics' alpha itself.</summary>
    bool manualLyricAlpha { get; }

    /// <summary>The last story level, which dresses the ward and the lyrics its own way.</summary>
    bool isRazizu { get; }

    /// <summary>A row's reflection follows the row's jumps.</summary>
    bool ReflectionFollowsJumps(int rowID);

    /// <summary>A text with its expressions in curly brackets put in, where they can be.</summary>
    string TryEvaluateCurlyBrackets(string text);
}
