namespace Brenmor.Desktop.Tests;

/// <summary>A file on a disk with <paramref name="room"/> bytes left: writes past it fail as a full disk does.</summary>
internal sealed class FillingStream(int room) : MemoryStream
{
    public int Room { get; set; } = room;

    public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

    public override void Write(byte[] buffer, int offset, int count)
    {
        if (Length + count > Room) throw new IOException("No space left on device");
        base.Write(buffer, offset, count);
    }

    public string Text => System.Text.Encoding.UTF8.GetString(ToArray());
}
