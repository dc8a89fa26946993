namespace Quelmora.Tools.Sound;

/// <summary>A stereo loop that sounds are placed on. What rings past its end comes round at its start, so the loop has no seam.</summary>
internal sealed class Track(double seconds)
{
    public float[] Left { get; } = new float[Wave.At(seconds)];

    public float[] Right { get; } = new float[Wave.At(seconds)];

    /// <param name="pan">-1 is left, 1 is right.</param>
    public void Add(Wave wave, double at, double gain, double pan = 0)
    {
        var (left, right) = ((float)(gain * Math.Cos((pan + 1) * Math.PI / 4)), (float)(gain * Math.Sin((pan + 1) * Math.PI / 4)));
        var start = Wave.At(at);
        for (var i = 0; i < wave.Length; i++)
        {
            var index = (start + i) % Left.Length;
            Left[index] += wave.Samples[i] * left;
            Right[index] += wave.Samples[i] * right;
        }
    }

    /// <summary>Lays another track over this one.</summary>
    public void Mix(Track other, double gain)
    {
        for (var i = 0; i < Left.Length; i++)
        {
            Left[i] += other.Left[i] * (float)gain;
            Right[i] += other.Right[i] * (float)gain;
        }
    }

    /// <summary>A room round the whole loop, a little wider on the right so that it spreads.</summary>
    public Track Reverberated(double size, double wet)
    {
        var wide = new Track((double)Left.Length / Wave.Rate);
        Reverb.Looped(Left, size, wet, spread: 0).CopyTo(wide.Left, 0);
        Reverb.Looped(Right, size, wet, spread: 23).CopyTo(wide.Right, 0);
        return wide;
    }
}
