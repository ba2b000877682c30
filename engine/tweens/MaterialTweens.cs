namespace Mittenvale.Engine;

/// <summary>Tweens of a material's values. A material may outlive any object, so these end with the scene that started them.</summary>
public static class MaterialTweens
{
    static SceneObject SceneRoot => Run.Current.Scenes.Active.Root;

    extension(Material material)
    {
        public void KillTweens() => Run.Current.Tweens.KillAllOf(material);

        public Tween ColorTo(Color color, Pace pace) => VectorTween.Of(
            SceneRoot, new(material, Material.ColorProperty), () => material.Color, value => material.Color = value, color, pace);

        public Tween FloatTo(string name, float goal, Pace pace) => VectorTween.Of(
            SceneRoot, new(material, name), () => material.Floats.GetValueOrDefault(name), now => material.Floats[name] = now, goal, pace);
    }
}
