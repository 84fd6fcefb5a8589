namespace FourDoors.Tests.Logging;

/// <summary>A disk that fills up and empties again, for the log's file: with <see cref="SpaceLeft"/>
/// set, a write puts down the bytes that fit and then fails, as a write to a full disk does; null
/// is room for everything.</summary>
internal sealed class FillingDisk
{
    public int? SpaceLeft { get; set; }

    public Stream Open(string path) => new Appender(this, new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0));

    private sealed class Appender(FillingDisk disk, FileStream file) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => true;

        public override bool CanWrite => true;

        public override long Length => file.Length;

        public override long Position
        {
            get => file.Position;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (disk.SpaceLeft is { } space && space < count)
            {
                file.Write(buffer, offset, space);
                disk.SpaceLeft = 0;
                throw new IOException("No space left on device");
            }

            disk.SpaceLeft -= count;

            file.Write(buffer, offset, count);
        }

        public override void Flush() => file.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                file.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}
