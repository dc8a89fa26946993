namespace Quelmora;

/// <summary>Easing curves kept as data for the achievement rows' flights out and back.</summary>
public sealed class AnimationCurveScriptableObject
{
    public List<Curve> goCurves = [];
    public List<Curve> backCurves = [];
}
