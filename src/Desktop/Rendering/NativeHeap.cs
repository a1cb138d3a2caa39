using System.Runtime.InteropServices;

namespace Sentrix.Desktop;

/// <summary>
/// The C library's heap, where the graphics driver keeps its copies of textures and meshes. It holds on to freed memory
/// unless asked to give it back, so a scene change would leave the last scene's copies counted against the game.
/// </summary>
static partial class NativeHeap
{
    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Returns the heap's free pages to the system. Costs a few milliseconds: call it when something large was freed.</summary>
    public static void GiveBackFreeMemory()
    {
        if (unavailable) return;

        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Only the GNU C library has it.
            unavailable = true;
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
