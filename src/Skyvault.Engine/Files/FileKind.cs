using System.Runtime.InteropServices;

namespace Skyvault.Engine;

/// <summary>What a path names, from the file system's own word (stat): .NET tells a pipe or a device from a file by nothing.</summary>
public enum FileKind { Missing, Regular, Folder, Pipe, Device, Socket, Other }

public static unsafe class FileKinds
{
    private const int StatBufferBytes = 256;
    private const uint TypeMask = 0xF000, RegularBits = 0x8000, FolderBits = 0x4000, PipeBits = 0x1000,
        CharDeviceBits = 0x2000, BlockDeviceBits = 0x6000, SocketBits = 0xC000;

    /// <summary>Where st_mode and st_size sit in this machine's struct stat (glibc, 64-bit Linux).</summary>
    private static readonly (int mode, int size) Offsets = RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.Arm64 => (16, 48),
        _ => (24, 48),
    };

    [DllImport("libc.so.6", EntryPoint = "stat", SetLastError = true)]
    private static extern int Stat(string path, byte* buffer);

    [DllImport("libc.so.6", EntryPoint = "fstat", SetLastError = true)]
    internal static extern int FStat(int fd, byte* buffer);

    /// <summary>The kind of what <paramref name="path"/> names, links followed; Missing when nothing is there (or it cannot be looked at).</summary>
    public static FileKind Of(string path)
    {
        byte* buffer = stackalloc byte[StatBufferBytes];
        return Stat(path, buffer) == 0 ? Decode(buffer, out _) : FileKind.Missing;
    }

    internal static FileKind Decode(byte* statBuffer, out long size)
    {
        uint mode = *(uint*)(statBuffer + Offsets.mode);
        size = *(long*)(statBuffer + Offsets.size);
        return (mode & TypeMask) switch
        {
            RegularBits => FileKind.Regular,
            FolderBits => FileKind.Folder,
            PipeBits => FileKind.Pipe,
            CharDeviceBits or BlockDeviceBits => FileKind.Device,
            SocketBits => FileKind.Socket,
            _ => FileKind.Other,
        };
    }

    /// <summary>For a refusal: "a folder", "a named pipe (FIFO)", ...</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Folder => "a folder",
        FileKind.Pipe => "a named pipe (FIFO)",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        FileKind.Missing => "missing",
        FileKind.Regular => "a file",
        _ => "not a regular file",
    };
}
