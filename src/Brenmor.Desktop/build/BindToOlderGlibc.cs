/*
 * Patches a shared library as a byte array and writes it back only when something changed. Execute
 * walks the section headers to find the dynamic string table and the version-needs table, then
 * points each need of the newer version at the older version's name; Find and ElfHash supply the
 * two values such an entry holds. Bytes are only overwritten, never inserted or moved, so the
 * file's offsets stay valid. A file with nothing to patch is left alone and the task still
 * succeeds.
 */
using System;
using System.IO;
using System.Text;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

// Build-time only: rewrites an ELF64 library's glibc 2.38 symbol needs to their glibc 2.2.5 equivalents.
public sealed class BindToOlderGlibc : Task
{
    private const string Newer = "GLIBC_2.38";
    private const string Older = "GLIBC_2.2.5";
    private const string C23Sscanf = "__isoc23_sscanf";

    [Required]
    public string Library { get; set; } = "";

    public override bool Execute()
    {
        var b = File.ReadAllBytes(Library);
        if (b.Length < 64 || b[0] != 0x7F || b[1] != (byte)'E' || b[4] != 2 || b[5] != 1) return true; // not ELF64 little-endian
        var shoff = (long)BitConverter.ToUInt64(b, 0x28);
        int shentsize = BitConverter.ToUInt16(b, 0x3A), shnum = BitConverter.ToUInt16(b, 0x3C), shstrndx = BitConverter.ToUInt16(b, 0x3E);
        long Field64(int i, int at) => (long)BitConverter.ToUInt64(b, (int)(shoff + i * shentsize + at));
        uint Field32(int i, int at) => BitConverter.ToUInt32(b, (int)(shoff + i * shentsize + at));
        string Str(long at) { var end = Array.IndexOf(b, (byte)0, (int)at); return Encoding.ASCII.GetString(b, (int)at, end - (int)at); }

        long dynstr = -1, dynstrSize = 0, verneed = -1;
        uint verneedCount = 0;
        // Section names are offsets into the string section that shstrndx picks; 0x18 in a section
        // header is that section's file offset.
        var names = Field64(shstrndx, 0x18);
        for (var i = 0; i < shnum; i++)
        {
            var name = Str(names + Field32(i, 0));
            if (name == ".dynstr") { dynstr = Field64(i, 0x18); dynstrSize = Field64(i, 0x20); }
            if (name == ".gnu.version_r") { verneed = Field64(i, 0x18); verneedCount = Field32(i, 0x2C); }
        }
        if (dynstr < 0 || verneed < 0) return true;

        // The older name must already stand in the table, since the table cannot grow in place.
        // The result is relative to dynstr, the form a version entry stores.
        var olderName = Find(b, dynstr, dynstrSize, Older);
        if (olderName < 0) return true;
        var changed = false;
        var entry = verneed;
        for (var n = 0; n < verneedCount; n++)
        {
            int auxCount = BitConverter.ToUInt16(b, (int)entry + 2);
            var aux = entry + BitConverter.ToUInt32(b, (int)entry + 8);
            for (var k = 0; k < auxCount; k++)
            {
                if (Str(dynstr + BitConverter.ToUInt32(b, (int)aux + 8)) == Newer)
                {
                    // Hash and name offset must change together, because the dynamic loader uses
                    // both to match a version. The entry's own version index stays, so symbols
                    // that refer to it need no change.
                    BitConverter.GetBytes(ElfHash(Older)).CopyTo(b, (int)aux);
                    BitConverter.GetBytes((uint)olderName).CopyTo(b, (int)aux + 8);
                    changed = true;
                }
                aux += BitConverter.ToUInt32(b, (int)aux + 12);
            }
            // Links are byte distances from the current record, not file offsets, and 0 marks the
            // last one.
            var next = BitConverter.ToUInt32(b, (int)entry + 12);
            if (next == 0) break;
            entry += next;
        }
        // The C23 sscanf differs from the classic one only for binary literals; the name shrinks in place.
        var sscanf = Find(b, dynstr, dynstrSize, C23Sscanf);
        // The 7 bytes cover the start of the 15-character name. Its tail stays behind as unused
        // bytes, so the strings after it keep their offsets.
        if (sscanf >= 0 && changed) Encoding.ASCII.GetBytes("sscanf\0").CopyTo(b, (int)(dynstr + sscanf));
        if (!changed) return true;
        File.WriteAllBytes(Library, b);
        Log.LogMessage(MessageImportance.Normal, $"{Library}: bound to {Older} in place of {Newer}.");
        return true;
    }

    private static long Find(byte[] b, long start, long size, string text)
    {
        var needle = Encoding.ASCII.GetBytes(text + "\0");
        for (var i = start; i + needle.Length <= start + size; i++)
        {
            // Keeps "sscanf" from matching inside "__isoc23_sscanf"; the zero byte ending the
            // needle rules out longer names in the same way.
            if (i > start && b[i - 1] != 0) continue; // whole strings only
            var match = true;
            for (var j = 0; j < needle.Length && match; j++) match = b[i + j] == needle[j];
            if (match) return i - start;
        }
        return -1;
    }

    /// <summary>
    /// The standard ELF name hash, which must agree with the loader's. Each step shifts by 4 bits
    /// and folds the top four bits back in, leaving 28: "GL" gives 0x47, then 0x470 + 0x4C = 0x4BC.
    /// </summary>
    private static uint ElfHash(string name)
    {
        uint h = 0;
        foreach (var c in name)
        {
            h = (h << 4) + c;
            var g = h & 0xF0000000;
            if (g != 0) h ^= g >> 24;
            h &= ~g;
        }
        return h;
    }
}
