using System.Runtime.CompilerServices;

namespace Corvelle.Engine.Graphics;

/// <summary>The pictures of scenes that are drawn into a texture of their own rather than on the screen.</summary>
public static class ScenePictures
{
    private static readonly ConditionalWeakTable<Scene, RenderTexture> Pictures = [];

    extension(Scene scene)
    {
        /// <summary>
        /// What the scene's cameras without a target draw into, and what its overlays are laid over; the screen when null.
        /// A scene shown inside another's interface draws here, so that none of it lands on the other's screen.
        /// </summary>
        public RenderTexture? Picture
        {
            get => Pictures.TryGetValue(scene, out RenderTexture? picture) ? picture : null;
            set
            {
                if (value is null)
                    Pictures.Remove(scene);
                else
                    Pictures.AddOrUpdate(scene, value);
            }
        }
    }
}
