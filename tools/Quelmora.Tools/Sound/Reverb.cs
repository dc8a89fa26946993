namespace Quelmora.Tools.Sound;

/// <summary>A small hall of eight damped combs and four all-passes: the air that makes the sounds sit in one space.</summary>
internal static class Reverb
{
    // Delays in samples at 44.1 kHz, mutually prime so that the echoes never line up.
    private static readonly int[] Combs = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPasses = [556, 441, 341, 225];

    /// <param name="size">0 to 1: how long the tail rings.</param>
    /// <param name="wet">The tail's level beside the dry sound.</param>
    public static float[] Mono(float[] dry, double size, double wet) => Process(dry, size, wet, spread: 0, passes: 1);

    /// <summary>
    /// The tail of a loop: it runs twice over the loop and keeps the second time round, so what rings past the end is heard at the
    /// start, as it would be in a loop that had played before.
    /// </summary>
    public static float[] Looped(float[] dry, double size, double wet, int spread) => Process(dry, size, wet, spread, passes: 2);

    private static float[] Process(float[] dry, double size, double wet, int spread, int passes)
    {
        var feedback = (float)(0.7 + 0.28 * size);
        const float damping = 0.25f;
        var combs = Combs.Select(delay => new float[delay + spread]).ToArray();
        var combIndex = new int[combs.Length];
        var lows = new float[combs.Length];
        var allPasses = AllPasses.Select(delay => new float[delay + spread]).ToArray();
        var allPassIndex = new int[allPasses.Length];
        var output = new float[dry.Length];

        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < dry.Length; i++)
            {
                var input = dry[i] * 0.015f;
                var sum = 0f;
                for (var c = 0; c < combs.Length; c++)
                {
                    var buffer = combs[c];
                    var delayed = buffer[combIndex[c]];
                    lows[c] = delayed * (1 - damping) + lows[c] * damping;
                    buffer[combIndex[c]] = input + lows[c] * feedback;
                    combIndex[c] = (combIndex[c] + 1) % buffer.Length;
                    sum += delayed;
                }
                for (var a = 0; a < allPasses.Length; a++)
                {
                    var buffer = allPasses[a];
                    var delayed = buffer[allPassIndex[a]];
                    buffer[allPassIndex[a]] = sum + delayed * 0.5f;
                    sum = delayed - sum;
                    allPassIndex[a] = (allPassIndex[a] + 1) % buffer.Length;
                }
                if (pass == passes - 1)
                    output[i] = dry[i] + sum * (float)wet;
            }
        }
        return output;
    }
}
