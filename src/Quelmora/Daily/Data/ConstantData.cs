namespace Quelmora;

/// <summary>The timings (seconds) and sizes (world units) of the daily board.</summary>
public static class ConstantData
{
    public const float ScrewOutTime = 0.17f;
    public const float ScrewMoveTime = 0.31f;
    public const float ScrewInTime = 0.17f;
    public const float ScrewBoxMoveOutTime = 0.22f;
    public const float ScrewBoxMoveInTime = 0.25f;
    public const float ExtraBoxMoveTime = 0.25f;
    public const float HolesChangeTime = 0.4f;
    public const float ScrewTopMoveUnit = 0.39f;
    public const float ScrewBottomMoveUnit = 1;

    /// <summary>The radius of a screw's cover test.</summary>
    public const float ScrewSize = 0.254f;

    public const int MaxLevel = 300;
}
