using System.Runtime.InteropServices;

namespace Sentrix.Desktop;

/// <summary>
/// Keeps an X protocol error from ending the process while a window and its context are made. Without a graphics driver the
/// context request fails with such an error, and the default handler would quit before the player is told what to install.
/// </summary>
static unsafe class X11Errors
{
    static int caught;

    /// <summary>Catches X errors until the result is disposed; does nothing where there is no X library.</summary>
    public static Guard Caught()
    {
        if (!OperatingSystem.IsLinux()) return default;

        try
        {
            caught = 0;
            return new Guard(XSetErrorHandler(&OnError), active: true);
        }
        catch (DllNotFoundException)
        {
            return default;
        }
        catch (EntryPointNotFoundException)
        {
            return default;
        }
    }

    public static int Count => caught;

    [UnmanagedCallersOnly]
    static int OnError(nint display, nint error)
    {
        Interlocked.Increment(ref caught);
        return 0;
    }

    [DllImport("libX11.so.6")]
    static extern nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    public readonly struct Guard(nint previous, bool active) : IDisposable
    {
        public void Dispose()
        {
            if (active) XSetErrorHandler((delegate* unmanaged<nint, nint, int>)previous);
        }
    }
}
