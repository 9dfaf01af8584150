using System.Runtime.InteropServices;

namespace Endurra.Platform.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Sees every mouse button press the window gets. raylib keeps only the button state at the end
/// of its poll, so a click pressed and let go within one poll leaves no trace there; GLFW's
/// button callback sees each press. raylib does not export GLFW, so its setter is found in the
/// library's symbol table; raylib's own callback is still called for every event.
/// </summary>
internal static unsafe class ButtonPressHook
{
    private const int Buttons = 8;
    private const int Press = 1;
    private static readonly bool[] Pressed = new bool[Buttons];
    private static delegate* unmanaged<IntPtr, int, int, int, void> _raylibCallback;
    private static IntPtr _window;

    /// <summary>Puts the hook in front of raylib's callback on the open window; false where it cannot.</summary>
    public static bool Install()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            var setter = FindSetter();
            if (setter == IntPtr.Zero) return false;
            var set = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, void>, delegate* unmanaged<IntPtr, int, int, int, void>>)setter;
            var window = (IntPtr)Raylib.GetWindowHandle();
            // Asked twice for one window, the callback found there would be this hook's own.
            if (window == _window) return true;
            _raylibCallback = set(window, &OnButton);
            _window = window;
            Array.Clear(Pressed);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Whether the button was pressed since the last call.</summary>
    public static bool TakePressed(int button)
    {
        if (button is < 0 or >= Buttons) return false;
        bool pressed = Pressed[button];
        Pressed[button] = false;
        return pressed;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (action == Press && button is >= 0 and < Buttons) Pressed[button] = true;
        if (_raylibCallback != null) _raylibCallback(window, button, action, mods);
    }

    /// <summary>GLFW's button callback setter inside the loaded raylib library, or zero.</summary>
    private static IntPtr FindSetter()
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var known = NativeLibrary.GetExport(library, "InitWindow");
        string? path = MappedFile(known);
        if (path is null) return IntPtr.Zero;
        var symbols = ElfSymbols.Find(File.ReadAllBytes(path), ["InitWindow", "glfwSetMouseButtonCallback"]);
        if (!symbols.TryGetValue("InitWindow", out var initAt) || !symbols.TryGetValue("glfwSetMouseButtonCallback", out var setterAt)) return IntPtr.Zero;
        return (IntPtr)((ulong)known - initAt + setterAt);
    }

    /// <summary>The file mapped at an address of this process.</summary>
    private static string? MappedFile(IntPtr address)
    {
        ulong at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // "start-end perms offset dev inode path"
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6) continue;
            var range = parts[0].Split('-');
            if (range.Length != 2) continue;
            ulong start = Convert.ToUInt64(range[0], 16), end = Convert.ToUInt64(range[1], 16);
            if (at >= start && at < end) return parts[5].Trim();
        }
        return null;
    }
}
