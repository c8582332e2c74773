using System.Buffers.Binary;
using System.Text;
using CharacterPreview;

namespace GameIconExport;

/// <summary>The icon files the desktops want, each holding the icon at several sizes as PNG pictures.</summary>
public static class IconFiles
{
    /// <summary>Sizes in the Windows icon: the small ones for lists and the task bar, 256 for large views.</summary>
    public static readonly int[] WindowsSizes = [32, 64, 128, 256];

    /// <summary>macOS icon types by size: the types that hold a PNG picture.</summary>
    public static readonly (string type, int size)[] MacTypes = [("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512)];

    public static byte[] Png(int size) => PngWriter.Encode(size, size, IconSizes.Draw(size));

    /// <summary>An .ico file: a header, one directory entry a picture, then the PNG pictures.</summary>
    public static byte[] Ico()
    {
        var pictures = WindowsSizes.Select(Png).ToArray();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)pictures.Length);
        var offset = 6 + 16 * pictures.Length;
        for (var i = 0; i < pictures.Length; i++)
        {
            // A side of 256 is written as 0.
            var side = (byte)(WindowsSizes[i] % 256);
            writer.Write(side);
            writer.Write(side);
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(pictures[i].Length);
            writer.Write(offset);
            offset += pictures[i].Length;
        }
        foreach (var picture in pictures) writer.Write(picture);
        writer.Flush();
        return file.ToArray();
    }

    /// <summary>An .icns file: "icns" and the file's length, then per picture its type, its length and the PNG, all lengths big-endian.</summary>
    public static byte[] Icns()
    {
        var entries = MacTypes.Select(entry => (entry.type, png: Png(entry.size))).ToArray();
        var length = 8 + entries.Sum(entry => 8 + entry.png.Length);
        var file = new byte[length];
        Encoding.ASCII.GetBytes("icns", file.AsSpan(0, 4));
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), length);
        var at = 8;
        foreach (var (type, png) in entries)
        {
            Encoding.ASCII.GetBytes(type, file.AsSpan(at, 4));
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(file, at + 8);
            at += 8 + png.Length;
        }
        return file;
    }
}
