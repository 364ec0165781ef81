using Vantor.Platform;

namespace Vantor;

/// <summary>Keeps the camera's old-movie filter at full distortion.</summary>
public sealed class CameraEffects : Behaviour
{
    [NotAuthored] public OldFilmEffect? filter;

    protected override void OnCreate() => filter = Get<OldFilmEffect>();

    protected override void OnFrame()
    {
        if (filter != null) filter.Distortion = 1f;
    }
}
