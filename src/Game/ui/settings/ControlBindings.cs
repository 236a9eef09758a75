using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Both sides' keys and gamepads as the players chose them, kept in the engine's settings store beside the other
/// settings (<c>controls_red_up</c> = "W", <c>controls_blue_pad</c> = 1, …). A stored key that is not a key, that
/// the menus take, or that another action already has falls back to its default with a one-line warning; should the
/// defaults then clash with what remains, both sides start again from their defaults, so no side is ever left
/// without keys. A key is refused when the other side or the menus use it; within one side, two actions swap keys.
/// </summary>
public static class ControlBindings
{
    private const string Prefix = "controls_";

    /// <summary>Keys the menus and the window keep: Escape goes back and pauses, Tab moves the focus, F11 toggles full screen.</summary>
    public static readonly Key[] MenuKeys = [Key.Escape, Key.Tab, Key.F11];

    public static SideBindings Of(Side side) => SideControls.Bindings(side);

    public static string SideName(Side side) => side == Side.Red ? "RED" : "BLUE";

    public static string ActionName(SideAction action) => action switch
    {
        SideAction.AimUp => "AIM UP",
        SideAction.AimDown => "AIM DOWN",
        SideAction.AimLeft => "AIM LEFT",
        SideAction.AimRight => "AIM RIGHT",
        _ => action.ToString().ToUpperInvariant(),
    };

    /// <summary>Reads both sides' bindings from the settings store.</summary>
    public static void Load()
    {
        var store = EngineLoop.Current.Settings;
        var wanted = new List<(Side Side, SideAction Action, Key Key)>();
        foreach (var side in (Side[])[Side.Red, Side.Blue])
        {
            var b = Of(side);
            b.Reset();
            foreach (var action in SideBindings.Actions)
            {
                string key = StoreKey(side, action);
                if (!store.HasKey(key)) continue;
                string text = store.GetString(key);
                if (Enum.TryParse<Key>(text, ignoreCase: false, out var k) && k != Key.None && Enum.GetName(k) == text)
                    wanted.Add((side, action, k));
                else
                    Warn(side, action, $"'{text}' is not a key");
            }
            int pad = store.GetInt(PadKey(side), SideBindings.DefaultPad(side));
            if (pad is >= SideBindings.NoPad and < SideBindings.PadSlots) b.PadSlot = pad;
            else Log.Warning($"controls: {SideName(side).ToLowerInvariant()} gamepad {pad} is not a slot; using gamepad {SideBindings.DefaultPad(side) + 1}");
        }

        foreach (var (side, action, key) in wanted)
        {
            if (Array.Exists(MenuKeys, m => SideBindings.Same(m, key)))
                Warn(side, action, $"{KeyNames.Of(key)} belongs to the menus");
            else if (wanted.Exists(w => (w.Side, w.Action) != (side, action) && SideBindings.Same(w.Key, key)))
                Warn(side, action, $"{KeyNames.Of(key)} is bound twice");
            else
                Of(side)[action] = key;
        }

        if (!Consistent())
        {
            Log.Warning("controls: the stored keys clash with the defaults; both sides use their default keys");
            Of(Side.Red).Reset();
            Of(Side.Blue).Reset();
        }
    }

    /// <summary>Why <paramref name="key"/> cannot be bound to <paramref name="side"/>'s action, or null when it can.</summary>
    public static string? Refusal(Side side, Key key)
    {
        if (Array.Exists(MenuKeys, m => SideBindings.Same(m, key))) return $"{KeyNames.Of(key)} IS FOR THE MENUS";
        var other = side == Side.Red ? Side.Blue : Side.Red;
        return Of(other).ActionOf(key) is { } taken
            ? $"{KeyNames.Of(key)} IS {SideName(other)}'S {ActionName(taken)}"
            : null;
    }

    /// <summary>Binds the key unless it is refused (the refusal is returned); an action of the same side that had
    /// the key takes this action's old one.</summary>
    public static string? Bind(Side side, SideAction action, Key key)
    {
        if (Refusal(side, key) is { } refused) return refused;
        var b = Of(side);
        if (b.ActionOf(key) is { } had && had != action) b[had] = b[action];
        b[action] = key;
        Save();
        return null;
    }

    /// <summary>Gives the side gamepad <paramref name="slot"/> (or none); a slot the other side has is refused.</summary>
    public static bool UsePad(Side side, int slot)
    {
        var other = side == Side.Red ? Side.Blue : Side.Red;
        if (slot != SideBindings.NoPad && Of(other).PadSlot == slot) return false;
        Of(side).PadSlot = slot;
        Save();
        return true;
    }

    /// <summary>Both sides back to their default keys and gamepads.</summary>
    public static void Reset()
    {
        Of(Side.Red).Reset();
        Of(Side.Blue).Reset();
        Save();
    }

    private static void Save()
    {
        var store = EngineLoop.Current.Settings;
        foreach (var side in (Side[])[Side.Red, Side.Blue])
        {
            foreach (var action in SideBindings.Actions) store.SetString(StoreKey(side, action), Of(side)[action].ToString());
            store.SetInt(PadKey(side), Of(side).PadSlot);
        }
        store.Save();
    }

    /// <summary>No key is bound twice and none is a menu key; the two sides use different gamepads.</summary>
    private static bool Consistent()
    {
        var seen = new List<Key>();
        foreach (var side in (Side[])[Side.Red, Side.Blue])
            foreach (var action in SideBindings.Actions)
            {
                var key = Of(side)[action];
                if (seen.Exists(k => SideBindings.Same(k, key)) || Array.Exists(MenuKeys, m => SideBindings.Same(m, key))) return false;
                seen.Add(key);
            }
        return Of(Side.Red).PadSlot == SideBindings.NoPad || Of(Side.Red).PadSlot != Of(Side.Blue).PadSlot;
    }

    private static void Warn(Side side, SideAction action, string why) =>
        Log.Warning($"controls: {SideName(side).ToLowerInvariant()} {ActionName(action).ToLowerInvariant()}: {why}; using {KeyNames.Of(SideBindings.DefaultKey(side, action))}");

    private static string StoreKey(Side side, SideAction action) => $"{Prefix}{side.ToString().ToLowerInvariant()}_{action.ToString().ToLowerInvariant()}";

    private static string PadKey(Side side) => $"{Prefix}{side.ToString().ToLowerInvariant()}_pad";
}
