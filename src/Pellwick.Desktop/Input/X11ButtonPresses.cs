using System.Runtime.InteropServices;
using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Counts mouse button presses as the X server sees them (raw input events on a connection of our own), so a
/// click pressed and let go between two frames still counts. The window library only reports whether a button is down
/// when a frame asks, and such a click is over by then. Where there is no X server (Wayland only, Windows, macOS) or no
/// input extension, it reports nothing and the library's state is all there is.</summary>
internal sealed class X11ButtonPresses : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIRawButtonPress = 15;
    private const int XIAllMasterDevices = 1;
    private const int EventSize = 192; // the size of the X event union on a 64-bit system

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly IntPtr eventBuffer;
    private readonly int[] pressed = new int[4];

    private X11ButtonPresses(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        eventBuffer = Marshal.AllocHGlobal(EventSize);
    }

    /// <summary>A listener on the X display, or null when there is none to listen to.</summary>
    public static X11ButtonPresses? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _))
            {
                XCloseDisplay(display);
                return null;
            }
            int major = 2, minor = 0;
            if (XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            var mask = new byte[(XIRawButtonPress >> 3) + 1];
            mask[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
            var handle = GCHandle.Alloc(mask, GCHandleType.Pinned);
            try
            {
                var em = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = mask.Length, mask = handle.AddrOfPinnedObject() };
                XISelectEvents(display, XDefaultRootWindow(display), ref em, 1);
            }
            finally
            {
                handle.Free();
            }
            XFlush(display);
            return new X11ButtonPresses(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"mouse: no X input extension to listen to ({e.Message}); a click must last a frame");
            return null;
        }
    }

    /// <summary>Reads what came since the last call; afterwards <see cref="PressedSinceLastPoll"/> tells each button's
    /// presses (1 left, 2 middle, 3 right, as X numbers them).</summary>
    public void Poll()
    {
        Array.Clear(pressed);
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            if (Marshal.ReadInt32(eventBuffer, 0) != GenericEvent) continue;
            // the event's cookie: extension at 32, event type at 36, its data at 48
            if (Marshal.ReadInt32(eventBuffer, 32) != opcode || Marshal.ReadInt32(eventBuffer, 36) != XIRawButtonPress) continue;
            if (!XGetEventData(display, eventBuffer)) continue;
            var data = Marshal.ReadIntPtr(eventBuffer, 48);
            int button = Marshal.ReadInt32(data, 56); // the raw event's detail: the button number
            if (button is >= 1 and <= 3) pressed[button]++;
            XFreeEventData(display, eventBuffer);
        }
    }

    public bool PressedSinceLastPoll(int xButton) => xButton is >= 1 and <= 3 && pressed[xButton] > 0;

    public void Dispose()
    {
        XCloseDisplay(display);
        Marshal.FreeHGlobal(eventBuffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public IntPtr mask;
    }

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XPending(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XNextEvent(IntPtr display, IntPtr e);
    [DllImport("libX11.so.6")] [return: MarshalAs(UnmanagedType.Bool)] private static extern bool XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport("libX11.so.6")] private static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport("libX11.so.6")] [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport("libXi.so.6")] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport("libXi.so.6")] private static extern int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
