using Volleyball.Engine.Platform;

namespace Volleyball.Engine.Tests.Platform;

/// <summary>The real file system on a disk that fills up: a write past <see cref="room"/> bytes in one file stops there
/// with the error a full disk gives. <see cref="lockFailure"/> and <see cref="createFailure"/>, when set, are what opening
/// the lock and making a file throw.</summary>
sealed class FullDisk : PreferenceFiles
{
    /// <summary>Bytes one file may take; null for as many as it needs.</summary>
    public long? room;

    public Exception? lockFailure, createFailure;

    public override FileStream OpenLock(string path) => lockFailure is { } failure ? throw failure : base.OpenLock(path);

    public override Stream Create(string path) => createFailure is { } failure ? throw failure : new Bounded(base.Create(path), room);

    sealed class Bounded(Stream inner, long? room) : Stream
    {
        long written;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => written;

        public override long Position
        {
            get => written;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            var fits = room is long r ? (int)Math.Clamp(r - written, 0, buffer.Length) : buffer.Length;
            inner.Write(buffer[..fits]);
            written += fits;
            if (fits < buffer.Length)
                throw new IOException("No space left on device");
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
