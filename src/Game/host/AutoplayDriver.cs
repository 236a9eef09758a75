using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Plays every human side with random but plausible input, for soak runs: taps and drags in the side's half of
/// the screen, the side's direction keys held for a while, and its action key pressed. Everything goes through
/// the same fingers and keys a person would use, each side keener or slower for a while in turn; the randomness
/// comes from the run's seed. Like a person who
/// means to finish the match, it never puts a finger down on the in-game exit button. In a mode that can plan a
/// shot (<see cref="IAutoplayShot"/>) a side mostly takes the planned shot on its turn and waits otherwise, since
/// random drags there rarely get a match finished.
/// </summary>
internal sealed class AutoplayDriver : Component
{
    private const string ExitButton = "Exit";
    private const float ExitMargin = 40f;

    private readonly ScriptedInput _script = new();
    private readonly SidePlayer _red = new(Side.Red, 11);
    private readonly SidePlayer _blue = new(Side.Blue, 12);

    /// <summary>Whether blue is a person (true) or left to the bot.</summary>
    public Func<bool> BlueIsHuman = () => true;

    /// <summary>Whether to play now; false keeps every finger and key up (a soak of one mode leaves the menus alone).</summary>
    public Func<bool> Playing = () => true;

    protected override void OnEnable() => EngineLoop.Current.Input.Overlay = _script;

    protected override void OnDisable()
    {
        _script.ReleaseAll();
        if (EngineLoop.Current.Input.Overlay == _script) EngineLoop.Current.Input.Overlay = null;
    }

    protected override void OnFrame()
    {
        float dt = Time.UnscaledDeltaTime;
        bool playing = Playing();
        if (playing) _red.Step(_script, dt);
        else _red.Stop(_script);
        if (playing && BlueIsHuman()) _blue.Step(_script, dt);
        else _blue.Stop(_script);
    }

    /// <summary>One side's current action and how long it lasts.</summary>
    private sealed class SidePlayer(Side side, int finger)
    {
        private enum Act { Idle, Tap, Drag, Steer, Action, Shot }

        private const float ShotChance = 0.85f;
        private const float ShotSeconds = 0.6f, ShotHold = 0.15f;

        /// <summary>How keen the side is, for a while: a keen one acts faster, so a match of equals still ends.</summary>
        private const float MinVigour = 0.4f, MaxVigour = 2f, VigourSeconds = 20f;

        private float _vigour = 1f, _vigourLeft;

        private Act _act;
        private float _left;
        private Vector2 _at, _velocity;
        private Key[] _held = [];
        private Func<float, Vector2>? _shot;

        public void Step(ScriptedInput s, float dt)
        {
            _vigourLeft -= dt;
            if (_vigourLeft <= 0f)
            {
                _vigour = Rand.Range(MinVigour, MaxVigour);
                _vigourLeft = VigourSeconds;
            }
            _left -= dt;
            if (_left <= 0) Next(s);
            if (_act == Act.Drag)
            {
                _at = Clamp(_at + _velocity * dt);
                s.Touch(finger, _at);
            }
            else if (_act == Act.Shot && _shot is not null)
            {
                s.Touch(finger, _shot(Math.Clamp(1f - (_left - ShotHold) / ShotSeconds, 0f, 1f)));
            }
        }

        public void Stop(ScriptedInput s)
        {
            End(s);
            _act = Act.Idle;
        }

        private void Next(ScriptedInput s)
        {
            End(s);
            if (EngineLoop.Current.FindFirst<IAutoplayShot>() is { } planner)
            {
                _shot = planner.PlanShot(side == Side.Red ? GamePlayer.P1 : GamePlayer.P2);
                bool shoot = _shot is not null && Rand.Chance(ShotChance);
                _act = shoot ? Act.Shot : Act.Idle;
                _left = shoot ? ShotSeconds + ShotHold : Rand.Range(0.1f, 0.5f);
                if (shoot) s.Touch(finger, _shot!(0f));
                return;
            }
            _act = (Act)Rand.Range(0, 5);
            _left = _act switch
            {
                Act.Tap => Rand.Range(0.05f, 0.2f),
                Act.Drag => Rand.Range(0.3f, 1.2f),
                Act.Steer => Rand.Range(0.3f, 1.5f),
                Act.Action => Rand.Range(0.05f, 0.35f),
                _ => Rand.Range(0.1f, 0.8f),
            } / _vigour;
            switch (_act)
            {
                case Act.Tap:
                    _at = RandomPoint();
                    s.Touch(finger, _at);
                    break;
                case Act.Drag:
                    _at = RandomPoint();
                    _velocity = (RandomPoint() - _at) / _left;
                    s.Touch(finger, _at);
                    break;
                case Act.Steer:
                    _held = PickDirections();
                    foreach (var k in _held) s.Press(k);
                    break;
                case Act.Action:
                    _held = [SideControls.Bindings(side)[SideAction.Act]];
                    s.Press(_held[0]);
                    break;
            }
        }

        private void End(ScriptedInput s)
        {
            s.Lift(finger);
            foreach (var k in _held) s.Release(k);
            _held = [];
        }

        private Key[] PickDirections()
        {
            var b = SideControls.Bindings(side);
            Key[] keys = [b[SideAction.Up], b[SideAction.Left], b[SideAction.Down], b[SideAction.Right]];
            var first = keys[Rand.Range(0, 4)];
            return Rand.Chance(0.4f) ? [first, keys[Rand.Range(0, 4)]] : [first];
        }

        private Vector2 RandomPoint()
        {
            var exit = EngineLoop.Current.Ui.Find(ExitButton)?.ScreenRect;
            while (true)
            {
                var p = Clamp(new Vector2(Rand.Range(40f, Screen.Width - 40f), Rand.Range(40f, Screen.Height / 2f - 40f)
                    + (side == Side.Blue ? Screen.Height / 2f : 0f)));
                if (exit is not { } r || !Grown(r, ExitMargin).Contains(p)) return p;
            }
        }

        private static Rect Grown(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

        private Vector2 Clamp(Vector2 p)
        {
            float low = side == Side.Red ? 1f : Screen.Height / 2f, high = side == Side.Red ? Screen.Height / 2f - 1f : Screen.Height - 1f;
            return new(Math.Clamp(p.X, 1f, Screen.Width - 1f), Math.Clamp(p.Y, low, high));
        }
    }
}
