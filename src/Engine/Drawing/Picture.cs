namespace Vyx.Engine;

/// <summary>
/// A named picture drawn in code (the game ships no image files). <see cref="Draw"/> paints it into a rectangle
/// of the canvas (top-left origin, y down) with a tint.
/// </summary>
public sealed class Picture
{
    private readonly Action<IGraphics, Rect, Color> _draw;

    public Picture(string name, Action<IGraphics, Rect, Color> draw, float aspect = 1f)
    {
        Name = name;
        _draw = draw;
        Aspect = aspect;
    }

    public string Name { get; }

    /// <summary>Natural width / height.</summary>
    public float Aspect { get; }

    public void Draw(IGraphics g, Rect rect, Color tint) => _draw(g, rect, tint);

    public override string ToString() => Name;
}

/// <summary>The pictures of the game, by name: each run registers its own.</summary>
public static class Pictures
{
    private static readonly PerRun<Dictionary<string, Picture>> ByName = new(() => new(StringComparer.Ordinal));

    public static void Register(Picture picture) => ByName.Value[picture.Name] = picture;

    /// <summary>The picture of that name, or null (logged) when there is none.</summary>
    public static Picture? Get(string name)
    {
        if (ByName.Value.TryGetValue(name, out var p)) return p;
        Log.Warning($"Missing picture '{name}'.");
        return null;
    }
}
