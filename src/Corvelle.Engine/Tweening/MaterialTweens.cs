namespace Corvelle.Engine.Tweening;

/// <summary>Tweens of a material's named values. Each has the material as its target, so that killing it by target stops them.</summary>
public static class MaterialTweens
{
    extension(Material material)
    {
        public ValueTween TweenFloat(ShaderProperty property, float end, float duration) =>
            Tween.To(() => material.GetFloat(property), value => material.SetFloat(property, value), end, duration)
                .WithTarget(material);

        public ValueTween TweenColor(ShaderProperty property, Color end, float duration) =>
            Tween.To(() => material.GetColor(property), value => material.SetColor(property, value), end, duration)
                .WithTarget(material);
    }
}
