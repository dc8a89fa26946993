/*
 * Layers bitmaps into a new one: TexMerge has ReSetTextureSize stretch the first as the base, then
 * copies the others onto it in array order, so later ones win where they overlap.
 */
using SkiaSharp;

namespace Quelmora;

public static partial class Tool
{
    /// <summary>The first texture stretched to a size, with the opaque pixels of the others stamped over its centre.</summary>
    public static SKBitmap? TexMerge(int width, int height, SKBitmap[] texs)
    {
        if (texs.Length == 0)
            return null;
        var merged = ReSetTextureSize(texs[0], width, height);
        foreach (var tex in texs.Skip(1))
        {
            if (tex.Width > width || tex.Height > height)
            {
                Log.Error($"图片大小出现错误 width:{width} height:{height} texWidth:{tex.Width} texHeight:{tex.Height}");
                // The unfinished bitmap never reaches the caller, so it is released here.
                merged.Dispose();
                return null;
            }
            for (var y = 0; y < tex.Height; y++)
            {
                for (var x = 0; x < tex.Width; x++)
                {
                    // Alpha 230 (0.902) passes and 229 (0.898) does not; a passing pixel replaces
                    // the one below without blending. A 40-wide texture on a 100-wide base starts
                    // at x = 30.
                    if (tex.GetPixel(x, y) is var pixel && pixel.Alpha / 255f >= 0.9f)
                        merged.SetPixel((width - tex.Width) / 2 + x, (height - tex.Height) / 2 + y, pixel);
                }
            }
        }
        return merged;
    }

    public static SKBitmap ReSetTextureSize(SKBitmap tex, int width, int height) =>
        tex.Resize(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), new SKSamplingOptions(SKFilterMode.Linear));
}
