/*
 * Sends one hand-built X11 client message through libX11, over a display connection that Send
 * opens for itself and closes even when an assertion fails. Two atoms are looked up, the event is
 * laid out in a byte buffer, and the buffer goes to the X server. The offsets and byte order hold
 * for 64-bit little-endian systems.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace TurfRun.Desktop.Tests;

/// <summary>
/// Asks a window to close as a window manager's close button does: the WM_DELETE_WINDOW message of
/// the window-manager protocol. (xdotool's windowclose destroys the window instead.)
/// </summary>
internal static class WindowCloseRequest
{
    private const int ClientMessage = 33;
    /// <summary>
    /// Xlib's XEvent union is padded to 24 longs, 24 × 8 = 192 bytes; the buffer covers the whole
    /// union, not just the fields written.
    /// </summary>
    private const int XEventSize = 192;

    public static void Send(string displayName, ulong window)
    {
        IntPtr display = XOpenDisplay(displayName);
        Assert.True(display != IntPtr.Zero, $"cannot open the display {displayName}");
        try
        {
            ulong protocols = XInternAtom(display, "WM_PROTOCOLS", false);
            ulong deleteWindow = XInternAtom(display, "WM_DELETE_WINDOW", false);
            // XClientMessageEvent on a 64-bit system: type, serial, send_event, display, window, message_type, format, data.
            var message = new byte[XEventSize];
            BinaryPrimitives.WriteInt32LittleEndian(message.AsSpan(0), ClientMessage);
            // The 4-byte type and send_event are each padded to 8, which puts window at 32.
            BinaryPrimitives.WriteUInt64LittleEndian(message.AsSpan(32), window);
            BinaryPrimitives.WriteUInt64LittleEndian(message.AsSpan(40), protocols);
            // Format 32 declares 32-bit items, yet Xlib keeps each in a long, hence the 8-byte
            // write below.
            BinaryPrimitives.WriteInt32LittleEndian(message.AsSpan(48), 32);
            BinaryPrimitives.WriteUInt64LittleEndian(message.AsSpan(56), deleteWindow);
            // XSendEvent returns zero on failure.
            Assert.NotEqual(0, XSendEvent(display, window, false, 0, message));
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern ulong XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, ulong window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long eventMask, byte[] xEvent);
}
