using System.Runtime.InteropServices;
using Dicemoor.Engine.Input;
using Raylib_cs;

namespace Dicemoor.Desktop;

/// <summary>
/// Every mouse press and release of the window, in order: the window library keeps only the button's state at
/// each poll, so a click shorter than a frame would vanish. Its button callback is chained here (the library's own
/// still runs first). The callback setter is not exported by the native library; it is found by name in the
/// library's symbol table, and the address is trusted only when an exported function found the same way lands on
/// its export. Anywhere that fails (another build, another system) nothing is hooked.
/// </summary>
internal static unsafe class GlfwMouseEvents
{
    private static readonly Queue<PointerEvent> events = new();
    private static delegate* unmanaged<nint, int, int, int, void> previous;
    private static bool installed;

    public static bool TryInstall()
    {
        if (installed) return true;
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            string? path = LoadedLibrary("libraylib.so");
            if (path == null) return false;
            var symbols = ElfSymbols.Find(path, "InitWindow", "PollInputEvents", "glfwGetCurrentContext", "glfwSetMouseButtonCallback");
            if (symbols == null) return false;
            nint library = NativeLibrary.Load(path);
            nint start = NativeLibrary.GetExport(library, "InitWindow") - (nint)symbols[0];
            if (start + (nint)symbols[1] != NativeLibrary.GetExport(library, "PollInputEvents")) return false;
            var currentContext = (delegate* unmanaged<nint>)(start + (nint)symbols[2]);
            var setCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)(start + (nint)symbols[3]);
            nint window = currentContext();
            if (window == 0) return false;
            previous = setCallback(window, &OnButton);
            installed = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return false;
        }
    }

    public static bool TryTake(out PointerEvent e) => events.TryDequeue(out e);

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (previous != null) previous(window, button, action, mods);
        // Press 1, release 0; the position is the pointer's as of this event (motion before it is already in).
        if (button is >= 0 and < 3 && action is 0 or 1 && events.Count < 256)
            events.Enqueue(new PointerEvent(button, action == 1, Raylib.GetMousePosition()));
    }

    private static string? LoadedLibrary(string file)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash >= 0 && line.EndsWith("/" + file, StringComparison.Ordinal)) return line[slash..];
        }
        return null;
    }
}
