using System.Runtime.InteropServices;

namespace Varo.Protocol;

/// <summary>The system's calls that take in or send many datagrams at once, on 64-bit Linux.</summary>
internal static unsafe partial class SystemCalls
{
    public const int DONT_WAIT = 0x40;
    public const int TRUNCATED = 0x20;
    public const int INTERRUPTED = 4;
    public const int NOTHING_WAITS = 11;

    // Longer than any datagram the transport takes in or sends.
    public const int DATAGRAM_BYTES = 1432;

    // Room for the longer of the two kinds of address, rounded up.
    public const int ADDRESS_BYTES = 32;

    /// <summary>Whether this system offers the calls: 64-bit Linux whose C library has both.</summary>
    public static bool AreOffered { get; } = OperatingSystem.IsLinux() && Environment.Is64BitProcess && LibraryHasBoth();

    [LibraryImport("libc", EntryPoint = "recvmmsg", SetLastError = true)]
    public static partial int ReceiveMany(nint socket, MultiMessage* messages, uint count, int flags, void* timeout);

    [LibraryImport("libc", EntryPoint = "sendmmsg", SetLastError = true)]
    public static partial int SendMany(nint socket, MultiMessage* messages, uint count, int flags);

    private static bool LibraryHasBoth() =>
        NativeLibrary.TryLoad("libc", typeof(SystemCalls).Assembly, null, out nint library)
        && NativeLibrary.TryGetExport(library, "recvmmsg", out _)
        && NativeLibrary.TryGetExport(library, "sendmmsg", out _);

    /// <summary>Room for so many messages, each with one buffer and an address, in memory the collector does not move.</summary>
    public sealed class Messages : IDisposable
    {
        private bool _isDisposed;

        public Messages(int count, bool withData)
        {
            Count = count;
            All = (MultiMessage*)NativeMemory.AllocZeroed((nuint)(count * sizeof(MultiMessage)));
            Vectors = (IoVector*)NativeMemory.AllocZeroed((nuint)(count * sizeof(IoVector)));
            Addresses = (byte*)NativeMemory.AllocZeroed((nuint)(count * ADDRESS_BYTES));
            Data = withData ? (byte*)NativeMemory.AllocZeroed((nuint)(count * DATAGRAM_BYTES)) : null;
            for (int index = 0; index < count; index++)
            {
                Vectors[index] = new IoVector { Base = Data is null ? null : Data + (index * DATAGRAM_BYTES), Length = DATAGRAM_BYTES };
                All[index].Header.Vectors = Vectors + index;
                All[index].Header.VectorCount = 1;
                All[index].Header.Name = Addresses + (index * ADDRESS_BYTES);
            }
        }

        public int Count { get; }

        public MultiMessage* All { get; }

        public IoVector* Vectors { get; }

        public byte* Addresses { get; }

        public byte* Data { get; }

        public void Dispose()
        {
            if (_isDisposed)
            {
                return;
            }

            _isDisposed = true;
            NativeMemory.Free(All);
            NativeMemory.Free(Vectors);
            NativeMemory.Free(Addresses);
            NativeMemory.Free(Data);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct IoVector
    {
        public byte* Base;
        public nuint Length;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct MessageHeader
    {
        public byte* Name;
        public uint NameLength;
        public IoVector* Vectors;
        public nuint VectorCount;
        public void* Control;
        public nuint ControlLength;
        public int Flags;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct MultiMessage
    {
        public MessageHeader Header;
        public uint Length;
    }
}
