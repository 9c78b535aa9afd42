namespace Lacquer.Engine.Persistence;

/// <summary>
/// Writes off the game thread: each request hands over the file's whole new content, one write runs at a time and
/// only the newest waiting content is written, so the last request is the one that ends on disk. <see cref="Flush"/>
/// waits for it (a quit must not leave before its save is down).
/// </summary>
internal sealed class BackgroundWriter
{
    private readonly object _gate = new();
    private readonly ManualResetEventSlim _idle = new(initialState: true);
    private readonly Action<byte[]> _write;
    private byte[]? _pending;
    private bool _draining;

    public BackgroundWriter(Action<byte[]> write) => _write = write;

    public void Post(byte[] content)
    {
        lock (_gate)
        {
            _pending = content;
            if (_draining) return;
            _draining = true;
            _idle.Reset();
        }
        ThreadPool.UnsafeQueueUserWorkItem(static self => self.Drain(), this, preferLocal: false);
    }

    /// <summary>Blocks until everything requested so far is written.</summary>
    public void Flush() => _idle.Wait();

    private void Drain()
    {
        while (true)
        {
            byte[] content;
            lock (_gate)
            {
                if (_pending == null)
                {
                    _draining = false;
                    _idle.Set();
                    return;
                }
                content = _pending;
                _pending = null;
            }
            _write(content);
        }
    }
}
