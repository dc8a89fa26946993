/*
 * Turns interleaved stereo samples into a picture of fixed size, which SoundTool puts on its
 * contact sheet. Draw averages the channels to mono, has DrawSpectrum set the pixels behind, and
 * only then strokes the waveform over them, one vertical line a column. Both layers stretch the
 * clip across the full width, so clips of different lengths have different time scales.
 */
using SkiaSharp;

namespace Quelmora.Tools.Sound;

/// <summary>Draws a clip as it decodes: its spectrum over time behind its waveform, so that a sound can be looked at.</summary>
internal static class SoundSheet
{
    private const int Width = 480, Height = 200, Bins = 128, Window = 512;

    private static readonly SKColor Ground = new(0x2B, 0x25, 0x30), Wave = new(0xFF, 0xF8, 0xE6, 0xE0);

    public static SKBitmap Draw(short[] stereo)
    {
        var mono = new float[stereo.Length / 2];
        for (var i = 0; i < mono.Length; i++)
            mono[i] = (stereo[2 * i] + stereo[2 * i + 1]) / 2f / short.MaxValue;

        var picture = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(picture);
        canvas.Clear(Ground);
        DrawSpectrum(picture, mono);
        using var ink = new SKPaint { Color = Wave, IsAntialias = true, StrokeWidth = 1 };
        for (var x = 0; x < Width; x++)
        {
            // Each column takes at least one sample: with 100 samples, column 0 would run from 0
            // to 0 and is widened to 1. An empty clip still gives an empty span, which is skipped.
            var (from, to) = (mono.Length * x / Width, Math.Max(mono.Length * (x + 1) / Width, mono.Length * x / Width + 1));
            var span = mono.AsSpan(from, Math.Min(to, mono.Length) - from);
            if (span.IsEmpty)
                continue;
            // Zero is always in the range, so each line touches the centre: samples from 0.2 to
            // 0.5 draw from y 100 up to y 50.
            var (low, high) = (Math.Min(0, Min(span)), Math.Max(0, Max(span)));
            canvas.DrawLine(x, Height / 2f * (1 - high), x, Height / 2f * (1 - low), ink);
        }
        return picture;
    }

    /// <summary>Warm colours where a band is loud, from 0 Hz at the bottom to half the rate at the top, over 80 dB.</summary>
    private static void DrawSpectrum(SKBitmap picture, float[] mono)
    {
        var real = new float[Window];
        var imaginary = new float[Window];
        var fft = new NWaves.Transforms.Fft(Window);
        for (var x = 0; x < Width; x++)
        {
            // For a clip shorter than Window the start is zero or negative, and the bounds check
            // below fills the missing samples with silence.
            var start = (int)((long)(mono.Length - Window) * x / Width);
            for (var i = 0; i < Window; i++)
            {
                var hann = 0.5f - 0.5f * MathF.Cos(2 * MathF.PI * i / Window);
                real[i] = start + i >= 0 && start + i < mono.Length ? mono[start + i] * hann : 0;
                imaginary[i] = 0;
            }
            fft.Direct(real, imaginary);
            for (var bin = 0; bin < Bins; bin++)
            {
                var band = bin * (Window / 2) / Bins;
                // A full-scale sine under the Hann window peaks at Window / 4, here 128, so the
                // division brings it to 1.
                var level = Figures.Decibels(Math.Sqrt(real[band] * real[band] + imaginary[band] * imaginary[band]) / (Window / 4.0));
                var heat = (float)Math.Clamp((level + 80) / 80, 0, 1);
                var y0 = Height - 1 - bin * Height / Bins;
                // At heat 0 the colour equals Ground; red then rises first, as green and blue
                // follow the square and the cube.
                for (var y = y0; y > y0 - Height / Bins && y >= 0; y--)
                    picture.SetPixel(x, y, new SKColor((byte)(0x2B + heat * (0xFF - 0x2B)), (byte)(0x25 + heat * heat * (0xB0 - 0x25)), (byte)(0x30 + heat * heat * heat * 0x40)));
            }
        }
    }

    private static float Min(ReadOnlySpan<float> span)
    {
        var least = float.MaxValue;
        foreach (var value in span)
            least = Math.Min(least, value);
        return least;
    }

    private static float Max(ReadOnlySpan<float> span)
    {
        var most = float.MinValue;
        foreach (var value in span)
            most = Math.Max(most, value);
        return most;
    }
}
