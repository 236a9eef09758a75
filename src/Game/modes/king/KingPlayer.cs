using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A person driving a runner: the side's on-screen joystick (fed by its direction keys and left stick) steers it,
/// and its DASH button (fed by its action key and pad A) dashes. The button shows the dashes held as lit pips and
/// dims while there are none.
/// </summary>
public sealed class KingPlayer : Component
{
    public KingCar? Car;
    public Joystick? Stick;
    public TouchArea? DashButton;

    /// <summary>The button's face and its pips, one per charge the energy holds.</summary>
    public UIPicture? Face;
    public UIPicture[] Pips = [];
    public Color Lit = Color.White, Unlit = new(0, 0, 0, 90);

    protected override void OnCreate()
    {
        if (DashButton is not null) DashButton.Pressed += _ => { if (Enabled) Car?.Dash(); };
    }

    protected override void OnFrame()
    {
        if (Car is null) return;
        bool play = VyxManager.Instance.gameState == GameState.PLAY;
        Car.Steer = play && Stick is not null ? Stick.Direction : Vector2.Zero;
        for (int i = 0; i < Pips.Length; i++) Pips[i].Color = i < Car.charges ? Lit : Unlit;
        if (Face is not null) Face.Alpha = Car.charges > 0 ? 1f : 0.45f;
    }

    protected override void OnDisable()
    {
        if (Car is not null) Car.Steer = Vector2.Zero;
    }
}
