using System.Text;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The controls screen, opened from the settings: one column a side listing its actions with their keys and its
/// gamepad. Choosing a row and pressing a key binds it (Escape, or choosing the row again, lets it be); a key the
/// other side or the menus use is refused with a short message. RESET brings back the defaults. KEY TEST checks
/// the keyboard's rollover: while it runs the menus leave the keys alone, every key cap lights while its key is
/// held and the line beneath names every key the keyboard reports, so both players can hold their keys together
/// and see which ones the keyboard drops. The caps light outside the test too.
/// </summary>
public sealed class ControlsPanel : Component
{
    public const string Idle = "CHOOSE AN ACTION, THEN PRESS ITS NEW KEY";
    public const string TestRunning = "HOLD YOUR KEYS: EVERY KEY SEEN LIGHTS UP";

    public ControlsRow[] rows = [];
    public Button? redPad, bluePad, resetBtn, testBtn, backBtn;
    public UIText? redNoPad, blueNoPad, message, held;
    public Color redColor = Color.Red, blueColor = Color.Blue, capColor = ShellLook.Ink, waitingColor = ShellLook.Accent;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private ControlsRow? _listening;
    private bool _armed;
    private bool _byKeyboard;
    private bool _testing;
    private readonly StringBuilder _held = new();

    /// <summary>The row waiting for its new key, if any.</summary>
    public ControlsRow? Listening => _listening;

    public bool Testing => _testing;

    protected override void OnCreate()
    {
        foreach (var row in rows)
        {
            var r = row;
            r.button?.OnClick.Add(() => Choose(r));
        }
        redPad?.OnClick.Add(() => NextPad(Side.Red));
        bluePad?.OnClick.Add(() => NextPad(Side.Blue));
        resetBtn?.OnClick.Add(OnClick_Reset);
        testBtn?.OnClick.Add(OnClick_Test);
        backBtn?.OnClick.Add(OnClick_Back);
        SceneObject.SetActive(false);
    }

    public void Open() => SceneObject.SetActive(true);

    protected override void OnEnable()
    {
        Say(Idle);
        Refresh();
    }

    protected override void OnDisable() => StopListening(restoreFocus: false, Idle);

    protected override void OnFrame()
    {
        if (_listening is { } row)
        {
            // The press that chose the row is not its new key.
            if (!_armed) _armed = true;
            else if (PressedKey() is { } key and not Key.Escape) Take(row, key);
        }
        Light();
    }

    /// <summary>Starts waiting for a row's new key; the row being waited for is let be.</summary>
    public void Choose(ControlsRow row)
    {
        SoundManager.Instance.Play(SFX.Button);
        bool again = _listening == row;
        StopListening(restoreFocus: false, Idle);
        if (again) return;
        _byKeyboard = Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter) || Input.GetKeyDown(Key.Space);
        _listening = row;
        _armed = false;
        EngineLoop.Current.Ui.KeyboardNavigation = false;
        Say($"{ControlBindings.SideName(row.side)} {ControlBindings.ActionName(row.action)}: PRESS A KEY, OR ESC");
        Refresh();
    }

    public void OnClick_Reset()
    {
        SoundManager.Instance.Play(SFX.Button);
        StopListening(restoreFocus: false, "DEFAULT KEYS RESTORED");
        ControlBindings.Reset();
        Refresh();
    }

    public void OnClick_Test()
    {
        SoundManager.Instance.Play(SFX.Button);
        bool start = !_testing;
        StopListening(restoreFocus: false, Idle);
        if (!start) return;
        _testing = true;
        EngineLoop.Current.Ui.KeyboardNavigation = false;
        Say(TestRunning);
        Refresh();
    }

    /// <summary>Escape ends a key test or a wait for a key; otherwise (and for a click) the screen closes.</summary>
    public void OnClick_Back()
    {
        SoundManager.Instance.Play(SFX.Button);
        if ((_listening is not null || _testing) && Input.GetKeyDown(Key.Escape))
        {
            StopListening(restoreFocus: true, Idle);
            return;
        }
        SceneObject.SetActive(false);
    }

    private void Take(ControlsRow row, Key key)
    {
        if (ControlBindings.Bind(row.side, row.action, key) is { } refused)
        {
            Say(refused);
            return;
        }
        StopListening(restoreFocus: true, $"{ControlBindings.SideName(row.side)} {ControlBindings.ActionName(row.action)} IS NOW {KeyNames.Of(key)}");
    }

    private void NextPad(Side side)
    {
        SoundManager.Instance.Play(SFX.Button);
        var b = ControlBindings.Of(side);
        // The choices are "none" and each plugged-in pad; from a pad that went away the next is the first.
        int slot = b.PadSlot;
        for (int i = 0; i <= SideBindings.PadSlots; i++)
        {
            slot = slot + 1 >= SideBindings.PadSlots ? SideBindings.NoPad : slot + 1;
            if ((slot == SideBindings.NoPad || Input.IsPadConnected(slot)) && ControlBindings.UsePad(side, slot)) break;
        }
        Refresh();
    }

    private void StopListening(bool restoreFocus, string say)
    {
        var row = _listening;
        bool keysTaken = row is not null || _testing;
        _listening = null;
        _testing = false;
        Say(say);
        if (!keysTaken) return;
        var ui = EngineLoop.Current.Ui;
        ui.KeyboardNavigation = true;
        if (restoreFocus && _byKeyboard && row?.button is { } button) ui.Focus(button);
        Refresh();
    }

    private static Key? PressedKey()
    {
        foreach (var key in Input.KeysDown)
            if (Input.GetKeyDown(key)) return key;
        return null;
    }

    private void Say(string text)
    {
        if (message is not null) message.Text = text;
    }

    /// <summary>Shows every row's key, the gamepads and the test button's state.</summary>
    private void Refresh()
    {
        foreach (var row in rows)
        {
            if (row.key is null) continue;
            bool waiting = row == _listening;
            row.key.Text = waiting ? "PRESS A KEY" : KeyNames.Of(ControlBindings.Of(row.side)[row.action]);
            row.key.Color = waiting ? ShellLook.Ink : Color.White;
            row.key.Shadow = !waiting;
        }
        if (testBtn?.SceneObject.GetComponentInChildren<UIText>() is { } label) label.Text = _testing ? "END TEST" : "KEY TEST";
        ShowPad(Side.Red, redPad, redNoPad);
        ShowPad(Side.Blue, bluePad, blueNoPad);
    }

    /// <summary>A side's gamepad button, or, while no gamepad is plugged in at all, a line saying so.</summary>
    private static void ShowPad(Side side, Button? button, UIText? none)
    {
        bool any = false;
        for (int i = 0; i < SideBindings.PadSlots; i++) any |= Input.IsPadConnected(i);
        button?.SceneObject.SetActive(any);
        none?.SceneObject.SetActive(!any);
        if (!any || button?.SceneObject.GetComponentInChildren<UIText>() is not { } label) return;
        int slot = ControlBindings.Of(side).PadSlot;
        label.Text = slot == SideBindings.NoPad ? "NO GAMEPAD"
            : Input.IsPadConnected(slot) ? $"GAMEPAD {slot + 1}"
            : $"GAMEPAD {slot + 1} (UNPLUGGED)";
    }

    /// <summary>Lights the caps of held keys and names every key down; gamepads are looked at again each frame.</summary>
    private void Light()
    {
        foreach (var row in rows)
        {
            if (row.cap is null) continue;
            var key = ControlBindings.Of(row.side)[row.action];
            bool down = Input.GetKey(key) || (key == Key.Enter && Input.GetKey(Key.KeypadEnter));
            row.cap.Color = row == _listening ? waitingColor : down ? (row.side == Side.Red ? redColor : blueColor) : capColor;
        }
        if (held is not null)
        {
            _held.Clear();
            foreach (var key in AllKeys)
                if (key != Key.None && Input.GetKey(key)) _held.Append(_held.Length == 0 ? "" : "  ").Append(KeyNames.Of(key));
            held.Text = _held.Length == 0 ? (_testing ? "HELD: NONE" : "") : $"HELD: {_held}";
        }
        ShowPad(Side.Red, redPad, redNoPad);
        ShowPad(Side.Blue, bluePad, blueNoPad);
    }
}
