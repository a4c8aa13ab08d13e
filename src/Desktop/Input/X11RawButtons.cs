/*
 * Listens for raw button presses on a private X connection. TryOpen connects, checks the input
 * extension and subscribes on the root window; the owner then calls Drain once a frame and reads
 * the totals through Presses. Events are read as raw bytes at fixed offsets, which follow Xlib's
 * 64-bit struct layouts. Dispose closes the connection, after which Drain must not run.
 */
using System.Runtime.InteropServices;

namespace Hollowtown.Desktop.Input;

/// <summary>
/// Counts mouse-button presses as the X server reports them, on a connection of its own, so a press and release that
/// both arrive before the next frame still count. Without X or its input extension it counts nothing.
/// </summary>
internal sealed unsafe class X11RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiAllMasterDevices = 1;
    /// <summary>
    /// Xlib's XEvent union is padded to 24 longs, 24 * 8 = 192 bytes, and XNextEvent may write all
    /// of it.
    /// </summary>
    private const int EventSize = 192;
    private const int CookieExtension = 32;
    private const int CookieEvtype = 36;
    /// <summary>
    /// Offset of the button number within the XIRawEvent that the cookie's data pointer leads to,
    /// not within the event buffer itself.
    /// </summary>
    private const int RawDetail = 56;
    private const int MaxButton = 3;

    private readonly IntPtr display;
    private readonly int opcode;
    /// <summary>
    /// One slot more than MaxButton, so X's button numbers 1 to 3 index it directly and slot 0
    /// stays zero.
    /// </summary>
    private readonly int[] presses = new int[MaxButton + 1];

    private X11RawButtons(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Null when there is no X display or it lacks raw input events.</summary>
    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return null;
            int major = 2, minor = 2;
            // The two calls signal success in opposite ways: XQueryExtension returns nonzero when
            // the extension exists, XIQueryVersion returns 0 when the server accepts the version.
            // The opcode is kept because Drain recognises the extension's events by it.
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }
            var mask = stackalloc byte[4];
            // One bit per event type: 15 >> 3 picks byte 1 and 15 & 7 picks bit 7, so that byte
            // becomes 128.
            mask[XiRawButtonPress >> 3] = 1 << (XiRawButtonPress & 7);
            var selection = new XIEventMask { DeviceId = XiAllMasterDevices, MaskLength = 4, Mask = mask };
            _ = XISelectEvents(display, XDefaultRootWindow(display), &selection, 1);
            // Xlib buffers requests; flushing sends the selection now instead of at the first
            // Drain, so presses before that are counted too.
            _ = XFlush(display);
            return new X11RawButtons(display, opcode);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads every waiting event; the counts since the last call are then in <see cref="Presses"/>.</summary>
    public void Drain()
    {
        // Counts cover a single call, so a second Drain in the same frame would discard what the
        // first one found.
        Array.Clear(presses);
        var buffer = stackalloc byte[EventSize];
        // XNextEvent blocks on an empty queue; asking XPending first keeps the frame from
        // stalling.
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, buffer);
            // XGetEventData comes last so that it runs only for this extension's events. When it
            // returns 0 there is no data to free, which is why skipping the XFreeEventData below
            // is right.
            if (*(int*)buffer != GenericEvent || *(int*)(buffer + CookieExtension) != opcode || XGetEventData(display, buffer) == 0)
                continue;
            if (*(int*)(buffer + CookieEvtype) == XiRawButtonPress)
            {
                var data = *(byte**)(buffer + 48);
                var button = *(int*)(data + RawDetail);
                // Higher numbers, such as the wheel's 4 and 5, would fall outside the array.
                if (button is >= 1 and <= MaxButton)
                    presses[button]++;
            }
            XFreeEventData(display, buffer);
        }
    }

    /// <summary>Presses of X button 1 (left), 2 (middle) or 3 (right) read by the last <see cref="Drain"/>.</summary>
    public int Presses(int xButton) => presses[xButton];

    public void Dispose() => _ = XCloseDisplay(display);

    /// <summary>
    /// Passed to libXi by pointer, so field order and sizes must match the C struct.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern ulong XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XPending(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(IntPtr display, byte* eventBuffer);

    [DllImport("libX11.so.6")]
    private static extern int XGetEventData(IntPtr display, byte* cookie);

    [DllImport("libX11.so.6")]
    private static extern void XFreeEventData(IntPtr display, byte* cookie);

    [DllImport("libXi.so.6")]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    private static extern int XISelectEvents(IntPtr display, ulong window, XIEventMask* masks, int count);
}
