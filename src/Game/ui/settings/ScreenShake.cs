using Utils;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The desktop's stand-in for a vibration motor: every tap that the vibration setting lets through gives the
/// visible screens a short shake. It sits on one screen and shakes that screen's visible siblings (itself
/// included); it listens from its creation for the whole run, as the screens live as long as the interface.
/// </summary>
public sealed class ScreenShake : Component
{
    public float duration = 0.25f;
    public float strength = 22f;
    public int vibrato = 12;

    private readonly List<Tween> _shakes = new();

    protected override void OnCreate() => VibrateHandler.Tapped += Shake;

    public void Shake()
    {
        // A shake ends where it began; finishing the last one first keeps a quick second tap from drifting.
        foreach (var shake in _shakes) shake.Kill(complete: true);
        _shakes.Clear();
        if (Transform.Parent is not { } screens) return;
        foreach (var screen in screens.Children)
            if (screen.SceneObject.ActiveSelf) _shakes.Add(screen.TweenShakePosition(duration, strength, vibrato));
    }
}
