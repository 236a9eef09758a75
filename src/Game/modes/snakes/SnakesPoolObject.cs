using System.Numerics;

namespace Vyx;

/// <summary>A snake's body segments: segment 0 follows the head, every later one the segment before it.</summary>
public sealed class SnakesPoolObject : TovikPoolObject
{
    protected override void SettingObject(int id)
    {
        var segment = Objects[id].GetComponent<SnakesCorpo>();
        var target = id == 0 ? Object?.GetComponent<SnakesCorpo>() : Objects[id - 1].GetComponent<SnakesCorpo>();
        if (segment is null || target is null) return;
        segment.Target = target;
        // It comes out where it would be in the chain now, so a new segment never lands on its own head.
        segment.Transform.Position = new Vector3(target.Trail, 0f);
    }
}
