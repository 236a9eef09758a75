using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>A road marking sliding along the road; past the far end it starts again at the near one.</summary>
public sealed class TrafficJLinePath : Component
{
    public float moveSpeed;
    public Vector3 limitPos;
    public Vector3 startPos;

    protected override void OnCreate()
    {
        limitPos = new Vector3(20f, 0f, 0f);
        startPos = new Vector3(-20f, 0f, 0f);
    }

    protected override void OnFrame()
    {
        var at = Transform.LocalPosition + new Vector3(moveSpeed * Time.DeltaTime, 0f, 0f);
        // The overshoot past the end is kept, so evenly spaced markings stay evenly spaced.
        Transform.LocalPosition = at.X >= limitPos.X ? startPos + new Vector3(at.X - limitPos.X, 0f, 0f) : at;
    }
}
