using System.Runtime.InteropServices;

namespace Vyx.Engine;

/// <summary>
/// Asks the X server, on a connection of its own, whether the game's window is on screen. A minimised or hidden
/// window is unmapped, and presenting a frame into it can block until it comes back; the window library learns
/// of the change only when it next handles its events, which is after that present. This asks the server itself,
/// right before each present. The window is the top-level one whose _NET_WM_PID is this process.
/// </summary>
internal sealed partial class X11WindowState : IDisposable
{
    private const int IsViewable = 2;
    private const int MapStateOffset = 92; // in XWindowAttributes on 64-bit Linux
    private const int AttributesSize = 136;
    private const ulong CardinalAtom = 6;

    private readonly IntPtr _display;
    private readonly ulong _window;
    private readonly IntPtr _attributes = Marshal.AllocHGlobal(AttributesSize);

    private X11WindowState(IntPtr display, ulong window)
    {
        _display = display;
        _window = window;
    }

    /// <summary>The state of this process's window, or null off X11 or when the window cannot be found.</summary>
    public static X11WindowState? Find()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (FindOwn(display, XDefaultRootWindow(display), depth: 2) is { } window) return new X11WindowState(display, window);
            _ = XCloseDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return null;
    }

    /// <summary>True while the window is mapped and viewable (not minimised, not hidden).</summary>
    public bool Viewable
    {
        get
        {
            if (XGetWindowAttributes(_display, _window, _attributes) == 0) return true;
            return Marshal.ReadInt32(_attributes, MapStateOffset) == IsViewable;
        }
    }

    public void Dispose()
    {
        _ = XCloseDisplay(_display);
        Marshal.FreeHGlobal(_attributes);
    }

    /// <summary>The window under <paramref name="parent"/> (a window manager may have put it in a frame) with this process's id.</summary>
    private static unsafe ulong? FindOwn(IntPtr display, ulong parent, int depth)
    {
        if (XQueryTree(display, parent, out _, out _, out var children, out uint count) == 0) return null;
        try
        {
            var atom = XInternAtom(display, "_NET_WM_PID", 0);
            for (int i = 0; i < count; i++)
            {
                ulong child = ((ulong*)children)[i];
                if (PidOf(display, child, atom) == Environment.ProcessId) return child;
                if (depth > 1 && FindOwn(display, child, depth - 1) is { } inner) return inner;
            }
            return null;
        }
        finally
        {
            if (children != IntPtr.Zero) _ = XFree(children);
        }
    }

    private static unsafe long? PidOf(IntPtr display, ulong window, ulong atom)
    {
        if (XGetWindowProperty(display, window, atom, 0, 1, 0, CardinalAtom, out _, out int format, out ulong items,
                out _, out var data) != 0 || data == IntPtr.Zero) return null;
        try { return format == 32 && items == 1 ? *(long*)data : null; }
        finally { _ = XFree(data); }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(IntPtr display, ulong window, ulong property, long offset, long length,
        int delete, ulong type, out ulong actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowAttributes(IntPtr display, ulong window, IntPtr attributes);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);
}
