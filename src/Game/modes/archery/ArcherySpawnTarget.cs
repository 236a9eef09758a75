using Vyx.Engine;

namespace Vyx;

/// <summary>Shows one target at a time, drawn at random from <see cref="Targets"/>, with all its balls.</summary>
public sealed class ArcherySpawnTarget : Component
{
    public ArcheryTarget[] Targets = [];
    public int LengthBalls;

    /// <summary>The target shown now, or null.</summary>
    public ArcheryTarget? Current { get; private set; }

    public void Spawn()
    {
        Current = Targets[Rand.Range(0, Targets.Length)];
        Current.SceneObject.SetActive(true);
        LengthBalls = Current.ballCounts;
        foreach (var ball in Current.balls) ball.SetActive(true);
    }

    public void Hide()
    {
        Current?.SceneObject.SetActive(false);
        Current = null;
    }
}
