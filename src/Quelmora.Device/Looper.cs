namespace Quelmora.Device;

/// <summary>
/// A thread of the phone's that runs what is posted to it, one at a time, in order: the UI thread, or a thread of the ad SDK.
/// A headless run waits for it to run dry, so that what it does lands in a known frame.
/// </summary>
public sealed class Looper : IDisposable
{
    private readonly Queue<Action> _queue = new();
    private readonly object _gate = new();
    private readonly Thread _thread;
    private int _busy;
    private bool _ended;

    public Looper(string name)
    {
        _thread = new Thread(Loop) { Name = name, IsBackground = true };
        _thread.Start();
    }

    public bool IsCurrent => Thread.CurrentThread == _thread;

    public bool IsIdle
    {
        get
        {
            lock (_gate)
                return _queue.Count == 0 && _busy == 0;
        }
    }

    /// <summary>Any thread may post. A runnable that fails is logged and the thread goes on, as a phone's would not.</summary>
    public void Post(Action runnable)
    {
        lock (_gate)
        {
            if (_ended)
                return;
            _queue.Enqueue(runnable);
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until nothing is queued or running.</summary>
    public void RunDry()
    {
        if (IsCurrent)
            return;
        lock (_gate)
        {
            while (!_ended && (_queue.Count > 0 || _busy > 0))
                Monitor.Wait(_gate);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _ended = true;
            _queue.Clear();
            Monitor.PulseAll(_gate);
        }
        if (!IsCurrent)
            _thread.Join();
    }

    private void Loop()
    {
        while (true)
        {
            Action next;
            lock (_gate)
            {
                while (!_ended && _queue.Count == 0)
                    Monitor.Wait(_gate);
                if (_ended)
                    return;
                next = _queue.Dequeue();
                _busy = 1;
            }
            try
            {
                next();
            }
            catch (Exception exception)
            {
                Log.Error($"{_thread.Name}: {exception}");
            }
            lock (_gate)
            {
                _busy = 0;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
