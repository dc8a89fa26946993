/*
 * Binds properties of graphics, groups, images and materials to Tweens.To. Each method passes the
 * object as the tween's target, with one lambda that reads the property and one that writes it, so
 * the value is looked up when the tween asks and not when the method is called.
 */
namespace Quelmora.Engine.Tweening;

/// <summary>Tweens of colour, opacity, fill and material parameters.</summary>
public static class LookTweens
{
    public static ValueTween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tweens.To(graphic, () => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds);

    public static ValueTween TintTo(this Graphic graphic, Color color, float seconds) =>
        Tweens.To(graphic, () => graphic.Color, value => graphic.Color = value, color, seconds);

    public static ValueTween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tweens.To(group, () => group.Alpha, value => group.Alpha = value, alpha, seconds);

    public static ValueTween FillTo(this Image image, float amount, float seconds) =>
        Tweens.To(image, () => image.FillAmount, value => image.FillAmount = value, amount, seconds);

    /// <summary>
    /// The name is captured and looked up again on each read and write, so it must stay valid for
    /// the material while the tween lives.
    /// </summary>
    public static ValueTween FloatTo(this Material material, string name, float to, float seconds) =>
        Tweens.To(material, () => material.GetFloat(name), value => material.SetFloat(name, value), to, seconds);

    public static ValueTween ColorTo(this Material material, string name, Color to, float seconds) =>
        Tweens.To(material, () => material.GetColor(name), value => material.SetColor(name, value), to, seconds);
}
