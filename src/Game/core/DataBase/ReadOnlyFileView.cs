namespace Client.Services.DataBase;

/// <summary>
/// A file seen through a stream that reads it and silently drops every change, so the database engine can check
/// a file it might otherwise repair or trim while failing on it. A read the file system refuses is kept, so the
/// caller can tell a refusing disk from damaged content.
/// </summary>
internal sealed class ReadOnlyFileView(string path) : Stream
{
    private readonly FileStream _file = new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);

    /// <summary>The first read the file system refused, or null.</summary>
    public IOException? ReadFailure { get; private set; }

    public override bool CanRead => true;

    public override bool CanSeek => true;

    public override bool CanWrite => true;

    public override long Length => _file.Length;

    public override long Position
    {
        get => _file.Position;
        set => _file.Position = value;
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        try
        {
            return _file.Read(buffer, offset, count);
        }
        catch (IOException exception)
        {
            ReadFailure ??= exception;
            throw;
        }
    }

    public override long Seek(long offset, SeekOrigin origin) => _file.Seek(offset, origin);

    public override void Write(byte[] buffer, int offset, int count) => _file.Position += count;

    public override void SetLength(long value)
    {
    }

    public override void Flush()
    {
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            _file.Dispose();
        base.Dispose(disposing);
    }
}
