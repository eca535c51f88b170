using System.Runtime.InteropServices;
using System.Threading;

namespace BRASK.Desktop;

/// <summary>
/// Zeroed memory for pictures straight from the system, which only takes room where it has been written and gives it
/// all back the moment it is freed; the general allocator would keep a large block that it once handed out, and so
/// keep the pictures of a scene long gone in the process's memory. Elsewhere than on Linux, it is the general one.
/// </summary>
internal static unsafe partial class PageMemory
{
    private const int ReadWrite = 0x1 | 0x2;
    private const int PrivateAnonymous = 0x02 | 0x20;

    private static readonly bool IsMapped = OperatingSystem.IsLinux();

    public static void* Allocate(nuint bytes)
    {
        if (!IsMapped)
            return NativeMemory.AllocZeroed(bytes);

        nint start = mmap(0, bytes, ReadWrite, PrivateAnonymous, -1, 0);
        return start != -1 ? (void*)start : throw new OutOfMemoryException($"No room for {bytes} bytes of pictures.");
    }

    /// <summary>Nothing may touch the memory afterwards.</summary>
    public static void Free(void* start, nuint bytes)
    {
        if (!IsMapped)
            NativeMemory.Free(start);
        else if (start is not null)
        {
            // Unmapping a page of pictures that has been drawn all over takes milliseconds, which the frame that
            // starts a scene afresh has no time for.
            nint mapped = (nint)start;
            ThreadPool.UnsafeQueueUserWorkItem(_ => munmap(mapped, bytes), null);
        }
    }

    [LibraryImport("libc")]
    private static partial nint mmap(nint start, nuint length, int protection, int flags, int file, nint offset);

    [LibraryImport("libc")]
    private static partial int munmap(nint start, nuint length);
}
