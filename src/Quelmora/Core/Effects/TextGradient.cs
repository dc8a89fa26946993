namespace Quelmora;

public enum GradientDirection { Vertical, Horizontal, LeftUpToRightDown, LeftDownToRightUp }

/// <summary>Colours every glyph of the text on its node with a gradient, in place of the text's own colour.</summary>
public class TextGradient : MeshEffect
{
    public const int DefaultVertexNumPerFont = 6;

    private readonly List<UiVertex> _vertexBuffers = [];

    public Color startColor { get; init; } = Color.White;

    public Color endColor { get; init; } = Color.Black;

    public GradientDirection direction { get; init; }

    public static void ModifyVertexColor(List<UiVertex> vertexList, int index, Color color)
    {
        var bytes = color.ToSkia();
        vertexList[index] = vertexList[index] with { Color = Color.FromBytes(bytes.Red, bytes.Green, bytes.Blue, bytes.Alpha) };
    }

    public override void ModifyMesh(TextMesh vh)
    {
        if (!IsRunning)
            return;

        // Which of a glyph's six vertices take the start colour and which the end colour.
        var pattern = direction switch
        {
            GradientDirection.Vertical => "SSEEES",
            GradientDirection.Horizontal => "SEEESS",
            GradientDirection.LeftUpToRightDown => "SESSES",
            GradientDirection.LeftDownToRightUp => "ESEESE",
            _ => throw new ArgumentOutOfRangeException(nameof(direction)),
        };
        vh.GetTriangleStream(_vertexBuffers);
        for (var i = 0; i < _vertexBuffers.Count; i++)
            ModifyVertexColor(_vertexBuffers, i, pattern[i % DefaultVertexNumPerFont] == 'S' ? startColor : endColor);
        vh.Clear();
        vh.AddTriangleStream(_vertexBuffers);
    }
}
