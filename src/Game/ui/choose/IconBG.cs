using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A group of pictures that all show one picture: the patterned background behind the bot's face. Its layout
/// (rows of <see cref="amountX"/> copies, odd rows shifted half a column) is made once by
/// <see cref="CreateHealthPoint"/> when the screen is put together.
/// </summary>
public sealed class IconBG : Component
{
    public Template? cloneObj;
    public List<SceneObject> iconObj = new();
    public float distanceX = 1f;
    public float distanceY = 1f;
    public int amountX = 1;
    public int amountY = 1;
    public UIPicture?[] iconBgImgs = [];

    /// <summary>Sets every picture of the group to <paramref name="_sprite"/> (a picture name).</summary>
    public void ChangeSpriteIcon(string? _sprite)
    {
        foreach (var picture in iconBgImgs)
            if (picture is not null) picture.PictureName = _sprite;
    }

    /// <summary>Rebuilds the group: <see cref="amountX"/> × <see cref="amountY"/> copies of <see cref="cloneObj"/>,
    /// each at (column × <see cref="distanceX"/>, plus half of it on odd rows; row × <see cref="distanceY"/>).</summary>
    public void CreateHealthPoint()
    {
        foreach (var child in Transform.Children.ToArray()) SceneObject.DestroyNow(child.SceneObject);
        iconObj.Clear();
        if (cloneObj is null) return;
        while (iconObj.Count < amountX * amountY)
        {
            var copy = cloneObj.Instantiate(System.Numerics.Vector3.Zero, null, Transform);
            copy.Name = "PlusHealth";
            iconObj.Add(copy);
        }
        int i = 0;
        for (int j = 0; j < amountY; j++)
        {
            for (int k = 0; k < amountX; k++)
            {
                float x = k * distanceX + (j % 2 == 1 ? 0.5f * distanceX : 0f);
                iconObj[i].Transform.Position = new System.Numerics.Vector3(x, j * distanceY, 0f);
                iconBgImgs[i] = iconObj[i].GetComponentInChildren<UIPicture>();
                i++;
            }
        }
    }
}
