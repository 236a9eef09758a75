using Tools;

namespace Vyx;

/// <summary>A full-screen blocker that swallows taps while shown; hidden until something asks for it.</summary>
public sealed class RaycastBlocker : Singleton<RaycastBlocker>
{
    protected override void OnStart() => SceneObject.SetActive(false);

    public void Active(bool state) => SceneObject.SetActive(state);
}
