using Corvelle.Core;

namespace Corvelle.Platforms;

/// <summary>A chat service that shows the player's activity, as the presence driver speaks to it.</summary>
public abstract class CVRichPresenceHandler
{
    public abstract string? UserName { get; }

    public abstract long UserId { get; }

    /// <summary>How much the player lets the service see.</summary>
    public virtual DiscordPresence Mode => Persistence.GetDiscordPresence();

    public abstract void Setup();

    public abstract void Dispose();

    public abstract void Update();

    public abstract void ClearPresence();

    public abstract void SetPresence(string state, string details);

    /// <summary>The weightlifter's best score, as the friends list shows it.</summary>
    public virtual string GetCWState() =>
        CVString.Get("corvelleWeightlifter.score").Replace("[score]", Persistence.GetLevelScore(Level.CorvelleWeightlifter).ToString(System.Globalization.CultureInfo.InvariantCulture));

    public virtual string GetGameState(string? levelName) => string.IsNullOrEmpty(levelName) ? "" : levelName;

    public virtual string GetEditorState(string song) =>
        song.Length == 0 ? "" : CVString.Get("discord.editedLevel").Replace("[level]", song);
}
