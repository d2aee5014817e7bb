using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Core;

public partial interface IPlayEditor
{
    /// <summary>Shows a comment that is marked to appear during play-testing.</summary>
    void ShowComment(string title, string text, string position, CommentColors colors, Tab tab);
}
