/*
 * Compiles SkSL source once per distinct text and binds it to named values, giving Painter a
 * shader to fill pictures with. An Effect can be shared by many materials, while a Material holds
 * its own values and textures and one cached shader. Its setters mark that shader stale, and
 * ShaderFor rebuilds it at the next draw if it is stale or the picture has changed.
 */
using SkiaSharp;

namespace Quelmora.Engine.Graphics;

/// <summary>
/// A compiled SkSL shader. Its <c>main</c> gets a point from (0, 0) at the top left to (1, 1); the graphic's own picture is
/// <c>uniform shader image</c>, sampled in the same coordinates, as is any further texture.
/// </summary>
public sealed class Effect
{
    /// <summary>
    /// Keyed by source, so loading the same text under a second name gives back the first effect,
    /// and its errors carry the first name.
    /// </summary>
    private static readonly Dictionary<string, Effect> Known = [];

    private readonly Lazy<SKRuntimeEffect> _compiled;

    /// <summary>
    /// Compiling waits for the first use of Compiled. Lazy keeps a thrown exception, so a source
    /// that fails throws again at each later use.
    /// </summary>
    private Effect(string name, string source) =>
        _compiled = new(() => SKRuntimeEffect.CreateShader(source, out var errors) ?? throw new InvalidDataException($"{name}: {errors}"));

    internal SKRuntimeEffect Compiled => _compiled.Value;

    public static Effect Load(string name, string source) =>
        Known.TryGetValue(source, out var effect) ? effect : Known[source] = new Effect(name, source);
}

/// <summary>An effect with its named parameters: floats (0 until set), textures, and colours, whose names end in "Color" (white until set).</summary>
public sealed class Material(Effect effect) : IMortal
{
    private const float TextureDensity = 0.5f;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<string, Vector4> _values = [];
    private readonly Dictionary<string, Sprite?> _textures = [];
    private SKShader? _shader;
    /// <summary>
    /// The picture that _shader was built for; null forces a rebuild.
    /// </summary>
    private SKImage? _shaded;

    /// <summary>A material's tweens die with the graphic that it was last given to.</summary>
    public bool IsAlive => User?.IsAlive ?? true;

    internal Graphic? User { get; set; }

    /// <summary>
    /// Shares the effect but takes neither User nor the built shader, so the two can then be
    /// changed apart.
    /// </summary>
    public Material Copy()
    {
        var copy = new Material(effect);
        foreach (var (name, value) in _values)
            copy._values[name] = value;
        foreach (var (name, texture) in _textures)
            copy._textures[name] = texture;
        return copy;
    }

    public float GetFloat(string name) => _values.GetValueOrDefault(name).X;

    public Color GetColor(string name) => Color.FromVector(_values.GetValueOrDefault(name, Vector4.One));

    public void SetFloat(string name, float value) => Set(_values, name, new Vector4(value));

    public void SetColor(string name, Color value) => Set(_values, name, value.ToVector());

    public void SetTexture(string name, Sprite? texture) => Set(_textures, name, texture);

    /// <summary>
    /// The material keeps ownership: the next rebuild disposes of the shader returned here.
    /// </summary>
    internal SKShader ShaderFor(SKImage image)
    {
        if (_shader != null && _shaded == image)
            return _shader;

        var compiled = effect.Compiled;
        using var uniforms = new SKRuntimeEffectUniforms(compiled);
        foreach (var name in compiled.Uniforms)
        {
            var color = GetColor(name);
            uniforms[name] = name.EndsWith("Color", StringComparison.Ordinal) ? new SKColorF(color.R, color.G, color.B, color.A) : GetFloat(name);
        }

        _shaded = image;
        using var children = new SKRuntimeEffectChildren(compiled);
        foreach (var name in compiled.Children)
        {
            var pixels = name == "image" ? image : _textures.GetValueOrDefault(name) is { } texture ? RasterCache.Get(texture, TextureDensity) : null;
            // Without pixels for a texture a transparent child stands in, and the cleared _shaded
            // makes the next call try again.
            if (pixels == null)
                _shaded = null;
            // Scales pixels to the unit square: in a picture 200 wide, pixel 100 lands at 0.5.
            children[name] = pixels?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth,
                SKMatrix.CreateScale(1f / pixels.Width, 1f / pixels.Height)) ?? SKShader.CreateColor(SKColors.Transparent);
        }
        _shader?.Dispose();
        return _shader = compiled.ToShader(uniforms, children);
    }

    private void Set<T>(Dictionary<string, T> table, string name, T value)
    {
        // Setting an equal value again, as a tween at rest may, keeps the built shader.
        if (table.TryGetValue(name, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return;
        table[name] = value;
        _shaded = null;
    }
}
