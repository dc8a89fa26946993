namespace Quelmora;

/// <summary>On a screen narrower than 9:16, zooms the board's camera out so that the board keeps its width.</summary>
public sealed class CameraMatch : Component
{
    public const float Portrait = 0.5625f, Factor = 0.54f;

    protected override void OnCreate() => Fit(Screen.Aspect, Camera.Main);

    public static void Fit(float aspect, Camera camera)
    {
        if (aspect >= Portrait)
            return;
        Log.Info($"Camera size {camera.Size}");
        camera.Size = camera.Size * Factor / aspect;
    }
}
