/*
 * Opens a second connection to the X server, asks it for raw button events on the root window, and
 * turns the left button's events into calls on a PointerTransitions. Open does the setup and
 * yields an instance only if every step it checks succeeds; otherwise it returns null. Drain then
 * empties the connection's queue without waiting, using the extension opcode found by Open to
 * recognise its events. The structs mirror the C layouts of the X libraries, so their field order
 * and widths must not change.
 */
using System.Runtime.InteropServices;
using TurfRun.Engine;

namespace TurfRun.Desktop.Devices;

/// <summary>
/// The left button's presses and releases straight from the X server, on a connection of our own:
/// raw input events reach every client that asks for them, so the window library keeps its events
/// and we see each transition, however quickly one follows another. Without X (another system, or
/// no X input extension) there is no source and the window's per-frame state is all there is.
/// </summary>
internal sealed unsafe class X11PointerButtons
{
    private const int GenericEvent = 35;
    private const int AllMasterDevices = 1;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int LeftButton = 1;
    /// <summary>
    /// Xlib pads its event union to 24 longs, which is 192 bytes where a long has 8; XNextEvent
    /// writes into a buffer of this size.
    /// </summary>
    private const int XEventSize = 192;

    private readonly IntPtr _display;
    /// <summary>
    /// The server assigns this number at run time, so it has to be queried and kept, not written as
    /// a constant.
    /// </summary>
    private readonly int _inputOpcode;

    private X11PointerButtons(IntPtr display, int inputOpcode)
    {
        _display = display;
        _inputOpcode = inputOpcode;
    }

    public static X11PointerButtons? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 0;
            // The version call goes second because it needs the extension to exist; it tells the
            // server that this client speaks 2.0, and returns 0 on success.
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                Log.Info("The X server has no input extension 2; a click shorter than a frame may be missed.");
                return null;
            }
            byte* bits = stackalloc byte[4];
            new Span<byte>(bits, 4).Clear();
            // One bit per event type: 15 sets bit 7 of byte 1 and 16 sets bit 0 of byte 2, so four
            // bytes, covering types 0 to 31, are enough.
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
            // Raw events belong to no window and are delivered through the root window only.
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            // Xlib buffers requests; without the flush the selection would wait here and clicks
            // made before the next exchange would go unreported.
            XFlush(display);
            return new X11PointerButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"No X input library ({e.Message}); a click shorter than a frame may be missed.");
            return null;
        }
    }

    /// <summary>Moves every press and release reported since the last call into <paramref name="into"/>.</summary>
    public void Drain(PointerTransitions into, bool overWindow)
    {
        byte* xEvent = stackalloc byte[XEventSize];
        // XNextEvent blocks on an empty queue, so it is called only while events are pending.
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, xEvent);
            var cookie = (EventCookie*)xEvent;
            // The order matters: event data is fetched only for this extension's events, and when
            // the fetch yields nothing there is nothing to free, so skipping the free below is
            // right.
            if (cookie->Type != GenericEvent || cookie->Extension != _inputOpcode || XGetEventData(_display, cookie) == 0) continue;
            var raw = (RawEvent*)cookie->Data;
            // Raw events carry no window, so the caller's overWindow applies to each press in this
            // batch; a release is passed on wherever the pointer is.
            if (raw->Detail == LeftButton && cookie->EventType == RawButtonPress) into.Press(overWindow);
            else if (raw->Detail == LeftButton && cookie->EventType == RawButtonRelease) into.Release();
            // The fetched data is Xlib's allocation, and raw points into it, so it must not be
            // read after this.
            XFreeEventData(_display, cookie);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    /// <summary>
    /// Laid over the start of the event buffer. The nuint stands for C's unsigned long, and
    /// sequential layout adds the same padding as C.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    // The head of XIRawEvent, up to the button number.
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, byte* xEvent);
    [DllImport(X11)] private static extern int XGetEventData(IntPtr display, EventCookie* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, EventCookie* cookie);

    [DllImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, out int majorOpcode, out int firstEvent, out int firstError);

    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, IntPtr window, EventMask* masks, int count);
}
