namespace Quelmora;

/// <summary>Outlines the text on its node by repeating its glyphs at points on rings around them.</summary>
public sealed class CircleOutline : MeshEffect
{
    public Color effectColor { get; init; } = Color.Black;

    /// <summary>The radii of the outermost ring.</summary>
    public Vector2 effectDistance { get; init; } = Vector2.One;

    /// <summary>Whether the outline fades with each glyph's own alpha.</summary>
    public bool useGraphicAlpha { get; init; } = true;

    public int circleCount { get; set => Change(ref field, value, least: 1); } = 2;

    /// <summary>The points on the innermost ring.</summary>
    public int firstSample { get; set => Change(ref field, value, least: 2); } = 4;

    /// <summary>How many more points each further ring has.</summary>
    public int sampleIncrement { get; set => Change(ref field, value, least: 1); } = 2;

    public override void ModifyMesh(TextMesh vh)
    {
        if (!IsRunning)
            return;
        var vertices = ListPool<UiVertex>.Get();
        vh.GetTriangleStream(vertices);
        ModifyVertices(vertices);
        vh.Clear();
        vh.AddTriangleStream(vertices);
        ListPool<UiVertex>.Release(vertices);
    }

    public void ModifyVertices(List<UiVertex> verts)
    {
        if (!IsRunning)
            return;
        var count = verts.Count;
        var samples = circleCount * firstSample + sampleIncrement * circleCount * (circleCount - 1) / 2;
        verts.Capacity = Math.Max(verts.Capacity, (samples + 1) * count);
        for (var ring = 1; ring <= circleCount; ring++)
        {
            var points = firstSample + (ring - 1) * sampleIncrement;
            for (var point = 0; point < points; point++)
                CastShadow(verts, count, effectDistance / circleCount * ring * Angle.Direction(360 * (point + ring % 2 / 2f) / points));
        }
    }

    /// <summary>Turns the newest copy of the text into a shadow, and appends a fresh copy to draw over it.</summary>
    private void CastShadow(List<UiVertex> verts, int count, Vector2 offset)
    {
        for (int i = verts.Count - count, end = verts.Count; i < end; i++)
        {
            var vertex = verts[i];
            verts.Add(vertex);
            var alpha = effectColor.A * (useGraphicAlpha ? vertex.Color.A : 1);
            verts[i] = vertex with { Position = vertex.Position + offset, Color = effectColor.WithAlpha(alpha) };
        }
    }

    private void Change(ref int setting, int value, int least)
    {
        setting = Math.Max(value, least);
        SetDirty();
    }
}
