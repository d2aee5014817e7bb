using System.Diagnostics.CodeAnalysis;

namespace Corvelle.Engine.Scenes;

/// <summary>For references that may outlive what they refer to.</summary>
public static class SceneObjectExtensions
{
    /// <summary>Neither null nor destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? reference) => reference is { IsDestroyed: false };

    /// <summary>The reference itself, or null once it is destroyed: for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? reference)
        where T : SceneObject => reference.IsAlive() ? reference : null;
}
